/*
 * Checks how the game answers the device in use: the selection, the rumble and objects bound to a
 * platform, and also the form in which analytics events are sent. The input tests start on the map
 * and press keys or buttons through the host, since a press is what makes the game change its
 * device.
 */
using Varnel.Tessalune.Analytics;
using Varnel.Tessalune.Hid;
using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.Tests.Foundation;

public class DeviceTests
{
    [Fact]
    public void TheSelectionShowsForKeysAndGamepadButOnlyAGamepadIsAJoy()
    {
        using var host = new HeadlessHost().StartOnMap();
        var detection = Game.Instance.ControllerDetection;
        List<(bool Joy, bool Selection)> changes = [];
        // The states are read inside the handler, so they must already be up to date when the
        // change is announced.
        detection.ControllerHasChanged += _ => changes.Add((detection.IsJoyActive, detection.IsSelectObjectEnabled));

        host.Press(GamepadButton.Select);
        // A second press on the same device is no change: four inputs give three entries.
        host.Press(GamepadButton.Select);
        host.Press(Key.Up);
        host.MovePointer(new Vector2(5));

        Assert.Equal([(true, true), (false, true), (false, false)], changes);
    }

    [Fact]
    public void AGamepadRumblesWhileInUseAndStopsWhenTheFocusGoes()
    {
        using var host = new HeadlessHost().StartOnMap();
        VibrationHandler.Vibrate(HapticKind.HeavyImpact);
        // Until a gamepad has been used, a vibration is dropped and not kept for later.
        Assert.Empty(host.Rumbles);

        host.Press(GamepadButton.Select);
        VibrationHandler.Vibrate(HapticKind.HeavyImpact);
        host.RunFor(0.15);
        Assert.Equal((Gestures.GamepadId, 0.3f, 0.3f), host.Rumbles[^1]);

        host.Runtime.SetFocused(false);
        // Losing the focus has to send an explicit zero to both motors.
        Assert.Equal((Gestures.GamepadId, 0, 0), host.Rumbles[^1]);
    }

    [Fact]
    public void AnObjectForOtherPlatformsGoesAtTheStartAndAtEveryChangeOfDevice()
    {
        using var host = new HeadlessHost().StartOnMap();
        var ours = new SceneObject("Ours").With<PlatformDependencies>();
        var other = new SceneObject("Other")
            .With<PlatformDependencies>(only => only.m_VisibleOnPlatforms = EPlatformType.SwitchJoy);
        // The component hides its object when it starts, which takes a frame.
        host.Step();
        Assert.Equal((true, false), (ours.ActiveSelf, other.ActiveSelf));

        // Something else may switch the object on again; the change to the gamepad makes the
        // component check once more.
        other.SetActive(true);
        host.Press(GamepadButton.Select);

        Assert.Equal((true, false), (ours.ActiveSelf, other.ActiveSelf));
    }

    [Fact]
    public void AnalyticsEventsKeepTheirNamesOrderAndTwoDecimals()
    {
        using var host = new HeadlessHost();

        AnalyticsManager.StartLevel(61, 1, 95.9f, 0);
        AnalyticsManager.EndLevel(1, 2, 12.345678f, 3, 4, 5, 6);

        // Names, order and number format are compared as one text. 12.345678 is rounded to 12.35,
        // while 95.9 gets no trailing zero.
        Assert.Equal(
            [
                "StartLevel level=61 isHorizontal=1 timeSinceAppStart=95.9 restartLevel=0",
                "EndLevel level=1 success=2 elapsedTime=12.35 clicks=3 holdCounter=4 reloadTimes=5 musicMuted=6",
            ],
            host.Analytics.Select(sent =>
                sent.Name + string.Concat(sent.Parameters.Select(each => $" {each.Name}={each.Value}"))));
    }
}
