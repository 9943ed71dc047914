using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Hosting;

public static class TaskExtensions
{
    /// <summary>Lets a task run on with nobody awaiting it; a failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled it knows.
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
