namespace Bluelight.Playtest;

static class Program
{
    static int Main(string[] args)
    {
        Console.Error.WriteLine("playtest: no verbs yet.");
        Console.WriteLine("problems: 1");
        return 1;
    }
}
