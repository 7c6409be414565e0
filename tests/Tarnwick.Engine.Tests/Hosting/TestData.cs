/*
 * Composes one folder path, computed once, that hosting tests share.
 */
namespace Tarnwick.Engine.Tests.Hosting;

static class TestData
{
    public static string Folder { get; } = Path.Combine(TestTemp.Root, "tarnwick-tests", "hosting");
}
