namespace Tarnwick.Tools;

static class Program
{
    static int Main(string[] args)
    {
        Console.Error.WriteLine("tools: no commands yet");
        return 1;
    }
}
