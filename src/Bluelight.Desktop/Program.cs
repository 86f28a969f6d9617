namespace Bluelight.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        Console.Error.WriteLine("Bluelight: the window host is not built into this version yet.");
        return 1;
    }
}
