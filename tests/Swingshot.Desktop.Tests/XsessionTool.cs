namespace Swingshot.Desktop.Tests;

/// <summary>
/// The xsession tool that plays a window on a private virtual screen: found beside the project, at
/// <c>../shared/tools/xsession</c> from the folder holding Swingshot.sln.
/// </summary>
internal static class XsessionTool
{
    /// <summary>Its full path, or null when it is not there.</summary>
    public static readonly string? path = Find();

    private static string? Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Swingshot.sln"))) continue;
            string tool = Path.GetFullPath(Path.Combine(dir.FullName, "..", "shared", "tools", "xsession"));
            return File.Exists(tool) ? tool : null;
        }
        return null;
    }
}

/// <summary>A test that needs the xsession tool; skipped, saying why, on a machine without it.</summary>
public sealed class XsessionFactAttribute : FactAttribute
{
    public XsessionFactAttribute()
    {
        if (XsessionTool.path is null)
            Skip = "the xsession tool is not at ../shared/tools/xsession beside the project (it plays the window with pointer presses)";
    }
}

/// <summary>A test that drives the X server with xdotool; skipped, saying why, on a machine without it.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (DesktopProcess.FindOnPath("xdotool") is null || DesktopProcess.FindOnPath("Xvfb") is null)
            Skip = "xdotool or Xvfb is not installed (apt-get install xdotool xvfb; ./test and .ci/run install them)";
    }
}
