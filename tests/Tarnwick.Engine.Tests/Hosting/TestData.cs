namespace Tarnwick.Engine.Tests.Hosting;

static class TestData
{
    public static string Folder { get; } = Path.Combine(Path.GetTempPath(), "tarnwick-tests", "hosting");
}
