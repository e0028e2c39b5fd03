namespace Ringfall.Launch;

/// <summary>Opens one screen over a sample state, for looking at it with --open.</summary>
public interface IScreenPreviewSample
{
    /// <summary>Fills the profile with the sample's values and opens the screen; the preview scene and the profile exist already.</summary>
    static abstract void Open();
}
