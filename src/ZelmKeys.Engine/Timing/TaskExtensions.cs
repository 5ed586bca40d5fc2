namespace ZelmKeys.Engine.Timing;

public static class TaskExtensions
{
    /// <summary>Lets the task run on by itself. What it throws is logged, except a cancellation.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException)
            {
                Log.Exception(exception);
            }
        }
    }
}
