/*
 * Checks that a routine may stop all routines of its component, and destroy its own object, from
 * inside a running step.
 */
using System.Collections;

namespace Quillmere.Tests.Engine.Runtime;

public sealed class RoutineStopTests : RunTest
{
    private sealed class Worker : Component
    {
        public int Steps;

        public IEnumerator StopSelf(int waitFrames)
        {
            for (int i = 0; i < waitFrames; i++)
                yield return null;
            Steps++;
            StopAllRoutines();
            EngineObject.Destroy(SceneObject);
        }
    }

    /// <summary>
    /// With 0 the whole body runs inside StartRoutine, before the caller has its Routine; with 2 it
    /// ends during a later frame.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_routine_that_stops_itself_in_its_step_ends_quietly(int waitFrames)
    {
        Worker worker = new SceneObject("worker").AddComponent<Worker>();

        Routine routine = worker.StartRoutine(worker.StopSelf(waitFrames));
        Frames(waitFrames + 2);

        Assert.Equal(1, worker.Steps);
        Assert.False(routine.IsRunning);
        Assert.False(EngineObject.Exists(worker));
    }
}
