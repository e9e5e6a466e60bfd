using System.Collections;
using Zavire.Engine;

namespace Zavire.Framework.Resources.Classic;

/// <summary>Runs a routine on a host component and completes a task when it ends; continuations resume on the main thread.</summary>
internal static class RoutineTask
{
    public static Task Run(Component host, IEnumerator routine)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        host.StartRoutine(Wrap(routine, done));
        return done.Task;
    }

    private static IEnumerator Wrap(IEnumerator routine, TaskCompletionSource done)
    {
        yield return routine;
        done.TrySetResult();
    }
}
