namespace Ringfall.Data;

/// <summary>Player settings kept in the profile.</summary>
public sealed partial class TQ_User
{
    public int _Operate
    {
        get => ReadInt("_Operate", "5");
        set => WriteInt("_Operate", value);
    }

    public string UserLanguage
    {
        get => ReadText("UserLanguage", "");
        set => Write("UserLanguage", value);
    }

    /// <summary>The language the player picked in the language window; empty while none was picked.</summary>
    public string ChosenLanguage
    {
        get => ReadText("ChosenLanguage", "");
        set => Write("ChosenLanguage", value);
    }

    /// <summary>Tower-rotation sensitivity; a stored 0 reads as 5.</summary>
    public int Operate
    {
        get => _Operate != 0 ? _Operate : 5;
        set
        {
            _Operate = value;
            saveData();
        }
    }
}
