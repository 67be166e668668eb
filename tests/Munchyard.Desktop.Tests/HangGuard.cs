namespace Munchyard.Desktop.Tests;

/// <summary>Runs work that would block for good on a fault (an open that waits on a pipe), failing after a few seconds instead.</summary>
internal static class HangGuard
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    public static async Task<T> Run<T>(Func<T> work, string what)
    {
        var running = Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        try
        {
            return await running.WaitAsync(Limit);
        }
        catch (TimeoutException)
        {
            Assert.Fail($"{what} did not come back within {Limit.TotalSeconds} s");
            throw;
        }
    }
}
