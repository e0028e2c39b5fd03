using Ringfall.Engine.Logging;

namespace Ringfall.Data;

/// <summary>One level of one skill; the levels of a skill are chained through <see cref="nextId"/>.</summary>
public sealed class SkillPropData : Data
{
    /// <summary>The skill: 1 rocket, 2 shield, 3 double.</summary>
    public int type;

    /// <summary>"buff kind,duration in milliseconds".</summary>
    public string buff1 = "";

    /// <summary>"currency icon:upgrade price".</summary>
    public string consume = "";

    public int skillPic;

    public string skillDescription = "";

    /// <summary>The record of the next level; 0 or less: top level.</summary>
    public int nextId;

    /// <summary>A text holding the next level's duration in seconds.</summary>
    public string nextDescription = "";

    private int skillbufftype;
    private int _skillbufftime;
    private int consumeicon;
    private int consumenum;

    /// <summary>The level this record stands for; the skill manager overwrites it from the profile.</summary>
    public int Level = 1;

    private float nextbuff;

    public string locskillname = "";

    public string locskillcurdes = "";

    public string locskillnextdes = "";

    public int Skillbufftype
    {
        get
        {
            if (skillbufftype == 0)
            {
                jxparam_Too();
            }

            return skillbufftype;
        }
    }

    public int Skillbufftime
    {
        get
        {
            if (_skillbufftime == 0)
            {
                jxparam_Too();
            }

            return _skillbufftime;
        }
    }

    public int Consumeicon
    {
        get
        {
            if (consumeicon == 0)
            {
                jxparam();
            }

            return consumeicon;
        }
    }

    public int Consumenum
    {
        get
        {
            if (consumenum == 0)
            {
                jxparam();
            }

            return consumenum;
        }
    }

    /// <summary>The next level's duration in seconds; 0 when the description holds no number.</summary>
    public float NextBuffTime
    {
        get
        {
            if (nextbuff == 0)
            {
                jxparam_nextbufftime();
            }

            return nextbuff;
        }
    }

    public override void Loaded()
    {
        jxparam_Too();
        jxparam();
    }

    public void jxparam_Too()
    {
        var pieces = CompactText.Ints(buff1, ',');
        skillbufftype = pieces[0];
        _skillbufftime = pieces[1];
    }

    public void jxparam()
    {
        var pieces = CompactText.Ints(consume, ':');
        consumeicon = pieces[0];
        consumenum = pieces[1];
    }

    public void jxparam_nextbufftime()
    {
        var number = CompactText.DecimalCharsOf(nextDescription);
        if (number.Length == 0)
        {
            return;
        }

        nextbuff = CompactText.Float(number);
        Log.Info($"nextbuff = {nextbuff.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }
}
