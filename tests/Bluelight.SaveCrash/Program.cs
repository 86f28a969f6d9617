using Bluelight.Engine;

namespace Bluelight.SaveCrash;

/// <summary>Usage: Bluelight.SaveCrash DATA_FOLDER. Writes records until killed; prints "ready" once saving runs.</summary>
static class Program
{
    static void Main(string[] args)
    {
        var host = new HeadlessHost(() => new SaveCrashGame(), dataFolder: args[0]);
        host.Step(2);
        Console.WriteLine("ready");
        while (true)
        {
            host.Step();
            // Real time has to pass for the writer's passes; a short real wait keeps the frames from hogging a core.
            Task.Delay(2).GetAwaiter().GetResult();
        }
    }
}
