/*
 * Checks tweens by stepping the host in known amounts of time and reading m_Value, which the
 * tweens made by To read and write. Callbacks log to Heard, so order and number of calls can be
 * compared too.
 */
namespace Varnel.Engine.Tests;

public class TweenTests : EngineTest
{
    private float m_Value;

    [Fact]
    public void ATweenEasesOutAndTakesItsStartValueAfterItsDelay()
    {
        To(10, 1).WithDelay(0.5f);
        Host.Step(4, 0.1);
        // Changed during the delay, the value becomes the start. After one second the tween is
        // half done, and easing out gives 2 + 8 * 0.75 = 8.
        m_Value = 2;
        Host.Step(6, 0.1);

        Assert.Equal(8, m_Value, 0.001);
    }

    [Fact]
    public void ASequenceHandsEachPartTheEndValueOfTheOneBeforeEvenInOneLongStep()
    {
        Tween.Sequence()
            .Append(To(10, 0.02f))
            .AppendCallback(() => Heard.Add($"{m_Value}"))
            .Append(To(20, 0.16f).WithEase(Ease.Linear));
        // The first part uses 0.02 of the 0.1 seconds. The remaining 0.08 is half of the second
        // part, so the value is halfway from 10 to 20.
        Host.Step(1, 0.1);

        Assert.Equal(["10"], Heard);
        Assert.Equal(15, m_Value, 0.001);
    }

    [Theory]
    [InlineData(null, 10, "complete kill")]
    [InlineData(true, 10, "complete kill")]
    [InlineData(false, 0, "kill")]
    public void TheKillCallbackRunsOnceHoweverASequenceEnds(bool? killWithCompletion, float value, string heard)
    {
        var sequence = Tween.Sequence().Append(To(10, 1)).OnComplete(Hear("complete")).OnKill(Hear("kill"));
        // With null the sequence ends by itself; the late Kill below must then add nothing.
        if (killWithCompletion is { } complete)
        {
            sequence.Kill(complete);
        }

        Host.RunFor(2);
        sequence.Kill(complete: true);

        Assert.Equal((value, heard), (m_Value, string.Join(' ', Heard)));
    }

    [Fact]
    public void ASequenceThatRestartsItselfRunsOnceAFrameUntilItsObjectIsDestroyed()
    {
        Sequence? running = null;
        Restart();
        Host.Step(3);
        Camera.SceneObject.Destroy();
        Host.Step(5);

        // Three frames give three kills, and the destruction gives the fourth, after which nothing
        // restarts.
        Assert.Equal(4, Heard.Count);
        Assert.Equal(0, Host.Runtime.Census.Tweens);

        void Restart() => Camera.RestartSequence(ref running).OnComplete(Restart).OnKill(Hear("kill"));
    }

    [Fact]
    public void ALoopStartsAgainFromTheFirstStartValue()
    {
        Tween.Sequence().Append(To(10, 1).WithEase(Ease.Linear)).AppendCallback(Hear("lap")).WithLoops(TweenOptions.Forever);
        Host.Step(25, 0.1);

        // After 2.5 seconds two laps are over and the third is halfway from 0, not from 10.
        Assert.Equal(5, m_Value, 0.001);
        Assert.Equal(2, Heard.Count);
    }

    [Fact]
    public void ATurnGoesTheShortWay()
    {
        var turned = new SceneObject("Turned").Turned(350).Transform;
        turned.TweenRotation(new Vector3(0, 0, 10), 0.2f).WithEase(Ease.Linear);
        Host.Step(1, 0.1);

        // Halfway along the 20 degrees through 360; the long way would pass 180.
        Assert.Equal(360, turned.EulerAngles.Z, 0.01);
    }

    [Fact]
    public void NoEaseJumps() => Assert.All(Enum.GetValues<Ease>(), ease =>
        Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.Evaluate(i / 1000f), ease.Evaluate((i + 1) / 1000f), 0.05)));

    private Tween To(float target, float duration) => Tween.To(() => m_Value, value => m_Value = value, target, duration);
}
