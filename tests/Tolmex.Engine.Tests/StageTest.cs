namespace Tolmex.Engine.Tests;

/// <summary>Gives each test a stage of its own.</summary>
public abstract class StageTest : IDisposable
{
    protected StageDriver Driver { get; } = new();

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }
}
