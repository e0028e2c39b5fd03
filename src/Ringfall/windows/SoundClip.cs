namespace Ringfall.Windows;

/// <summary>Sound effect ids; the clip of an id lives at "Sound/TQ_" followed by the id.</summary>
public enum SoundClip
{
    Button = 1001,
    RandomTurn = 1002,
    GemAdd = 1003,
    GemDisperse = 1004,
    Turn = 1005,
    Hit = 2001,
    BreakUp = 2002,
    Skill = 2003,
    Die = 2004,
    Thump = 2005,
    GameStart = 3001,
    GameScene = 3002,
    Restar = 3003,
    Promoted = 3004,
}
