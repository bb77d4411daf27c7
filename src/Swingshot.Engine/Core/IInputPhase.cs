namespace Swingshot.Engine;

/// <summary>A component that handles this frame's pointer events right after input is read, before physics
/// and updates (the interface event system).</summary>
public interface IInputPhase
{
    /// <summary>Handles <see cref="Input.events"/>.</summary>
    void ProcessInput();
}
