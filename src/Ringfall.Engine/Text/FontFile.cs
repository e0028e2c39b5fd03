namespace Ringfall.Engine.Text;

/// <summary>A font file and the face inside it (collections such as .ttc hold several).</summary>
public sealed record FontFile(string Path, int FaceIndex = 0);
