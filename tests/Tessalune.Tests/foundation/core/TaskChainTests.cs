/*
 * Checks how a TaskList runs steps that depend on one another. Chain links the steps in a row and
 * lets each one log its index, the time of frame and the first argument; the tests compare the
 * whole log, so both the order and the number of runs count.
 */
namespace Varnel.Tessalune.Tests.Foundation;

public class TaskChainTests
{
    private readonly List<string> m_Events = [];

    [Fact]
    public void AChainWaitsForItsSlowStepIgnoresRestartsAndRunsAgainAfterAReset()
    {
        var slow = new AsyncCallbackTaskItem();
        var chain = Chain(slow, new CallbackTaskItem(), new CallbackTaskItem());

        chain.DoWork(TimeOfFrame.Update, "x");
        chain.DoWork(TimeOfFrame.Update, "ignored");
        Assert.Equal(TaskStatus.InProgress, chain.Status);

        // The steps that waited run with the time of frame of this report, EoF, and not with the
        // Update of the start.
        slow.ReportCompleted(TimeOfFrame.EoF, "x");
        chain.Reset();
        chain.DoWork(TimeOfFrame.WfS, "y");

        Assert.Equal(["0 Update x", "1 EoF x", "2 EoF x", "done", "0 WfS y"], m_Events);
    }

    [Fact]
    public void InstantStepsRunInOrderWithinOneCallAndCompleteTheChainOnce()
    {
        Chain(new CallbackTaskItem(), new CallbackTaskItem()).DoWork(TimeOfFrame.Update, "x");

        Assert.Equal(["0 Update x", "1 Update x", "done"], m_Events);
    }

    [Fact]
    public void AChainThatResetsItselfRunsEachStepOncePerStart()
    {
        var chain = Chain(new CallbackTaskItem(), new CallbackTaskItem());
        // This handler comes after the one added in Chain, so "done" is logged before the reset.
        chain.Completed += (_, _) => chain.Reset();

        chain.DoWork(TimeOfFrame.Update, "x");

        Assert.Equal(["0 Update x", "1 Update x", "done"], m_Events);
        Assert.Equal(TaskStatus.Idle, chain.Status);
    }

    private TaskList Chain(params TaskItem[] steps)
    {
        foreach (var (index, step) in steps.Index())
        {
            // The prerequisite is just the step before: step 1 for index 2, and none for index 0.
            step.Prerequisites.AddRange(steps.Take(index).TakeLast(1));
            step.Register((tof, args) => m_Events.Add($"{index} {tof} {args[0]}"));
        }

        var chain = new TaskList([.. steps]);
        chain.Register();
        chain.Completed += (_, _) => m_Events.Add("done");
        return chain;
    }
}
