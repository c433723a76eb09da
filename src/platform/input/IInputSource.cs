namespace Toddo.Platform.Input;

/// <summary>A place input comes from: the window, or a script.</summary>
public interface IInputSource
{
    /// <summary>Fills the sample for the frame about to run (keys and text already cleared).</summary>
    void Poll(InputSample sample, long frame);
}
