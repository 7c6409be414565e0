namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>One hero. Pictures and the station figure are named by id; the art layer resolves them.</summary>
public sealed class HeroConfig
{
    public string heroID = "";
    public string bigIcon = "";
    public string smallIcon = "";
    public string companyImg = "";
    public string companyHappyImg = "";
    public string name = "";
    public string introduce = "";
    public string desc = "";
    public HeroSex sex;
    public int age;
    public Rarity rarity;
    /// <summary>Row k describes level k; row 0 is the state before recruitment.</summary>
    public HeroLevelInfo[] levelInfos = [];
    public HeroCompanySupply[] companySupplys = [];
    public string heroPrefab = "";
    public AssistBuffConfig assistBuffConfig = new();
    public string unlockMapID = "";
    public HeroHobby hobby;
    /// <summary>The chance, from 0 to 1, that the hero enters a box roll's pool.</summary>
    public float commonBoxRate = 1f;
}

/// <summary>One level of a hero: the cards spent to reach it and its own and assist buffs.</summary>
public struct HeroLevelInfo
{
    public int level;
    public int upgradeNeedCards;
    public List<string> buffID = new();
    public List<string> assistBuffID = new();

    public HeroLevelInfo() { }
}

/// <summary>An alternative pair of company pictures.</summary>
public struct HeroCompanySupply
{
    public string companyImg = "";
    public string companyHappyImg = "";

    public HeroCompanySupply() { }
}

/// <summary>Which booths a hero's assist buffs reach.</summary>
public struct AssistBuffConfig
{
    public AssistBuffType assistBuffType;
    public List<string> heroIDs = new();
    public HeroSex effectSex;
    public string desc = "";
    public List<int> effectGateNo = new();

    public AssistBuffConfig() { }
}
