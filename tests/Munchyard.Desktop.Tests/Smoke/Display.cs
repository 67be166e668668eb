using Munchyard.Desktop.Host;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>Tests that open a real window need an X display; say so plainly rather than crash in the driver.</summary>
internal static class Display
{
    public static void Require()
    {
        var problem = DisplayCheck.Problem();
        if (problem is not null)
        {
            Assert.Fail($"This test opens a real window, but {problem}. Run the tests under a virtual X server: bash .ci/test");
        }
    }
}
