namespace Varnel.Engine.Tests;

public class PlayerTests : EngineTest
{
    public PlayerTests()
    {
        Player.BindButton("Accept", Key.Space, GamepadButton.South);
        Player.BindAxis("Across", GamepadAxis.LeftX);
    }

    [Fact]
    public void Two_taps_within_one_frame_both_count()
    {
        foreach (var down in new[] { true, false, true, false })
        {
            Host.Report(Key.Space, down);
        }

        Assert.All([true, true, false], tapped =>
        {
            Host.Step();
            Assert.Equal((tapped, tapped), (Player.GetButtonDown("Accept"), Player.GetButtonUp("Accept")));
            Assert.False(Player.GetButton("Accept"));
        });
    }

    [Fact]
    public void A_resting_stick_reads_zero_and_does_not_make_its_gamepad_the_active_controller()
    {
        Host.MoveStick(new Vector2(0.15f, -0.15f));
        Assert.Equal((0, null), (Player.GetAxis("Across"), Player.LastActiveController));

        Host.MoveStick(-Vector2.UnitX);
        Assert.Equal((-1, ControllerKind.Gamepad), (Player.GetAxis("Across"), Player.LastActiveController?.Kind));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unplugging_or_losing_the_focus_lets_go(bool unplug)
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
    public void Each_motor_stops_after_its_own_time()
    {
        Host.Press(GamepadButton.South);
        Player.SetVibration(0, 0.3f, 0.1f);
        Player.SetVibration(1, 0.6f, 0.5f);
        Host.RunFor(1);

        Assert.Equal([(0.3f, 0), (0.3f, 0.6f), (0, 0.6f), (0, 0)], Host.Rumbles.Select(rumble => (rumble.Low, rumble.High)));
    }
}
