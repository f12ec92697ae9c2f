using System.Collections.Concurrent;

namespace Yume.Engine.Resources;

/// <summary>
/// The one thread that paints pictures ahead of the frame that shows them, for the whole process, one picture
/// after another. A painting borrows a large working canvas from the shared pool; a thread that lives on keeps
/// that canvas for the next picture, where a thread per picture would leave each one behind as garbage for a
/// full collection to clear.
/// </summary>
internal static class BackgroundPainter
{
    private static readonly BlockingCollection<(Action Paint, TaskCompletionSource Done)> Queue = new();

    static BackgroundPainter()
    {
        var thread = new Thread(Work) { IsBackground = true, Name = "Painter" };
        thread.Start();
    }

    public static Task Paint(Action paint)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Queue.Add((paint, done));
        return done.Task;
    }

    private static void Work()
    {
        foreach ((Action paint, TaskCompletionSource done) in Queue.GetConsumingEnumerable())
        {
            try
            {
                paint();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }
    }
}
