/*
 * Plays key, stick and gamepad events into the headless host and checks what Player reports for
 * them. xUnit builds the class anew for each test, so the constructor's bindings are in place
 * before any input arrives.
 */
namespace Varnel.Engine.Tests;

public class PlayerTests : EngineTest
{
    public PlayerTests()
    {
        Player.BindButton("Accept", Key.Space, GamepadButton.South);
        Player.BindAxis("Across", GamepadAxis.LeftX);
    }

    [Fact]
    public void TwoTapsWithinOneFrameBothCount()
    {
        foreach (var down in new[] { true, false, true, false })
        {
            Host.Report(Key.Space, down);
        }

        // Four reports queued before the first step are two taps: each of two frames sees one
        // press with its release, and the third sees nothing.
        Assert.All([true, true, false], tapped =>
        {
            Host.Step();
            Assert.Equal((tapped, tapped), (Player.GetButtonDown("Accept"), Player.GetButtonUp("Accept")));
            Assert.False(Player.GetButton("Accept"));
        });
    }

    [Fact]
    public void ARestingStickReadsZeroAndDoesNotMakeItsGamepadTheActiveController()
    {
        // At 0.15 on both axes, about 0.21 from the centre, the stick still counts as resting.
        Host.MoveStick(new Vector2(0.15f, -0.15f));
        Assert.Equal((0, null), (Player.GetAxis("Across"), Player.LastActiveController));

        Host.MoveStick(-Vector2.UnitX);
        Assert.Equal((-1, ControllerKind.Gamepad), (Player.GetAxis("Across"), Player.LastActiveController?.Kind));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnpluggingOrLosingTheFocusLetsGo(bool unplug)
    {
        Host.Set(GamepadButton.South, true);
        Host.MoveStick(Vector2.UnitX);
        if (unplug)
        {
            Host.Runtime.InputQueue.GamepadRemoved(Gestures.GamepadId);
        }
        else
        {
            Host.Runtime.SetFocused(false);
        }

        Host.Step();

        Assert.Equal((true, 0), (Player.GetButtonUp("Accept"), Player.GetAxis("Across")));
    }

    [Fact]
    public void EachMotorStopsAfterItsOwnTime()
    {
        Host.Press(GamepadButton.South);
        Player.SetVibration(0, 0.3f, 0.1f);
        Player.SetVibration(1, 0.6f, 0.5f);
        Host.RunFor(1);

        // One rumble for each change: both starts, motor 0's end after 0.1 s, and motor 1's after
        // 0.5 s.
        Assert.Equal([(0.3f, 0), (0.3f, 0.6f), (0, 0.6f), (0, 0)], Host.Rumbles.Select(rumble => (rumble.Low, rumble.High)));
    }
}
