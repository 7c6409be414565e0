namespace Tarnwick.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        Console.Error.WriteLine("Tarnwick: the window is not built yet");
        return 1;
    }
}
