using System.Runtime.ExceptionServices;

namespace Nuzzlewick.Sound;

// Runs independent render jobs side by side; a job's own error comes out as itself, not wrapped.
internal static class Parallelly
{
    public static void Run(int count, Action<int> job)
    {
        try
        {
            Parallel.For(0, count, job);
        }
        catch (AggregateException e)
        {
            ExceptionDispatchInfo.Throw(e.Flatten().InnerExceptions[0]);
        }
    }
}
