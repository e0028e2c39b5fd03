namespace Ringfall.Engine.Quality;

/// <summary>
/// The world's picture quality and frame-rate target, kept apart from any backend: the game picks
/// a level, particle systems read the density at once, and a host reads the anti-aliasing and the
/// target frame rate (and may follow <see cref="Changed"/>). Starts at the best level.
/// </summary>
public sealed class QualitySettings
{
    /// <summary>Worst first, as quality levels are usually counted.</summary>
    public static readonly IReadOnlyList<QualityLevel> Levels =
    [
        new("Low", 0, 0.5f),
        new("Medium", 2, 0.75f),
        new("High", 4, 1f),
    ];

    private int level = Levels.Count - 1;

    /// <summary>The settings of the current world.</summary>
    public static QualitySettings Current
    {
        get
        {
            return World.Current.GetOrAddStatic(static _ => new QualitySettings());
        }
    }

    /// <summary>Raised with the new level whenever the level changes.</summary>
    public event Action<QualityLevel>? Changed;

    /// <summary>Index into <see cref="Levels"/>; out-of-range values are clamped.</summary>
    public int Level
    {
        get => level;
        set
        {
            var clamped = Math.Clamp(value, 0, Levels.Count - 1);
            if (clamped == level)
            {
                return;
            }

            level = clamped;
            Changed?.Invoke(CurrentLevel);
        }
    }

    public QualityLevel CurrentLevel => Levels[level];

    public int AntiAliasing => CurrentLevel.AntiAliasing;

    public float ParticleDensity => CurrentLevel.ParticleDensity;

    /// <summary>Frames per second the host should aim at; 0 means no limit of the game's own.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>One level down, unless already at the lowest.</summary>
    public void DecreaseLevel() => Level = level - 1;
}
