/*
 * Runs one-second routines through the host and counts in Heard how many finish.
 */
namespace Varnel.Engine.Tests;

public class RoutineTests : EngineTest
{
    [Fact]
    public void AWaitCountsGameTimeAndAStallIsOneShortStep()
    {
        Camera.StartRoutine(AfterASecond());
        // The stall may add only about 0.05 to 0.15 seconds: with 0.85 more the wait is
        // unfinished, with 0.95 it is over.
        Host.Step(1, seconds: 60);
        Host.RunFor(0.85);
        Assert.Empty(Heard);

        Host.RunFor(0.1);
        Assert.Single(Heard);
    }

    [Fact]
    public void DeactivationEndsARoutineForGoodButDisablingItsComponentDoesNot()
    {
        Camera.StartRoutine(AfterASecond());
        Camera.Enabled = false;
        var ended = Canvas.Require<Canvas>().StartRoutine(AfterASecond());
        Canvas.SetActive(false);
        Canvas.SetActive(true);
        Host.RunFor(2);

        Assert.False(ended.IsRunning);
        Assert.Single(Heard);
    }

    private IEnumerator<Wait> AfterASecond()
    {
        yield return Wait.Seconds(1);
        Heard.Add("done");
    }
}
