using Ringfall.Engine;

namespace Ringfall.Art;

/// <summary>The look of one ball skin.</summary>
public sealed record SkinLook(Color Base, Color Accent, SkinPattern Pattern, int Frequency = 4, float Glow = 0f, SkinExtra Extra = SkinExtra.None);
