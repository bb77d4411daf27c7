namespace Swingshot.Engine;

/// <summary>Reports a listener's exception through the scene, as a failing hook is, so the frame goes on.</summary>
internal static class UIEventErrors
{
    public static void Report(Exception e, EngineObject? owner, string name)
    {
        if (owner is not null && Scene.Active is { } scene) scene.ReportException(e, owner, name);
        else Log.Exception($"{name} listener threw", e);
    }
}
