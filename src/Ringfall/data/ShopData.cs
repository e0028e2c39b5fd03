namespace Ringfall.Data;

/// <summary>One store good: a ball skin (type 3), a trail (6) or an imprint (7).</summary>
public sealed class ShopData : Data
{
    public int type;

    /// <summary>"-1", or "way:number": 1 login days, 2 rewarded videos, 3 other, 4 gems, and its number.</summary>
    public string obtain = "";

    /// <summary>The way of obtaining; read from the text when given there, else parsed from <see cref="obtain"/>.</summary>
    public int _gettype;

    private int _itemPrice;

    /// <summary>"award id:amount".</summary>
    public string award = "";

    /// <summary>The store page (0 ordinary … 4 legendary).</summary>
    public int quality;

    /// <summary>1 = owned; set in memory by the store.</summary>
    public int isget;

    public string describe = "";

    private int _awardId;
    private int _awardNum;

    /// <summary>The good's own id as the profile stores it (for example 3001); also picks its sprite.</summary>
    public int resource;

    public int random;

    public string labeltext = "";

    public string localization = "";

    public int gettype
    {
        get
        {
            if (_gettype == 0)
            {
                jxPrice();
            }

            return _gettype;
        }
    }

    /// <summary>Login days, videos or gems needed; −1 for a good that is not obtained at all.</summary>
    public int ItemPrice
    {
        get
        {
            if (_itemPrice == 0)
            {
                jxPrice();
            }

            return _itemPrice;
        }
    }

    public int awardId
    {
        get
        {
            if (_awardId == 0)
            {
                jxAward();
            }

            return _awardId;
        }
    }

    public int awardNum
    {
        get
        {
            if (_awardNum == 0)
            {
                jxAward();
            }

            return _awardNum;
        }
    }

    public bool isRandom => random == 1;

    public void jxPrice()
    {
        if (obtain == "-1")
        {
            _itemPrice = -1;
            return;
        }

        var pieces = CompactText.Ints(obtain, ':');
        _itemPrice = pieces[1];
        _gettype = pieces[0];
    }

    public void jxAward()
    {
        var pieces = CompactText.Ints(award, ':');
        _awardId = pieces[0];
        _awardNum = pieces[1];
    }
}
