namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>Tests that open a real window need an X display; say so plainly rather than crash in the driver.</summary>
internal static class Display
{
    public static void Require()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Fail("DISPLAY is not set: this test opens a real window. Run the tests under a virtual X server: bash .ci/test");
        }
    }
}
