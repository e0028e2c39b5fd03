namespace Ringfall.Engine.Rendering.Meshes;

/// <summary>
/// One row of a ring piece's rounded edge: the outline pushed out from the flat core by
/// <see cref="Offset"/> at height <see cref="Y"/>, with the normal's sideways and upward parts.
/// </summary>
internal readonly record struct ProfileRow(float Offset, float Y, float NormalSide, float NormalUp)
{
    /// <summary>The rim of the flat top or bottom, where a corner's columns meet in one vertex.</summary>
    public bool IsRim => Offset == 0f;
}
