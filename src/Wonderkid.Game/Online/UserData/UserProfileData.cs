namespace Wonderkid.Game.Online.UserData;

/// <summary>A player's public profile. The own one mirrors the career; another player's holds whatever he has sent.</summary>
public sealed class UserProfileData
{
    public const string DefaultHairStyle = "Pelo01";
    public const string DefaultHairColor = "color5";
    public const string DefaultFacialHairStyle = " ";
    public const string DefaultFacialHairColor = "color5";
    public const string DefaultTattoo = " ";
    public const string DefaultSkinColor = "color1";

    const string DefaultShirt = "CamisetaTirantes02";
    const string DefaultPants = "PantalonCorto01";

    /// <summary>A new own record, from the career. It is sent whole only when the backend has no usable one.</summary>
    public UserProfileData()
    {
        this.UpdateProfileData();
        SetDefaultAppearance();
        if (PlayFabManager.Current is not { Account: { UnusableOwnData: { } stored } account } backend)
            return;
        account.UnusableOwnData = null;

        // Worn clothes are stored nowhere else, so any that the incomplete data holds stay on.
        Hat = stored.GetValueOrDefault("Hat", Hat);
        Shirt = stored.GetValueOrDefault("TShirt", Shirt);
        Pants = stored.GetValueOrDefault("Pants", Pants);
        Shoes = stored.GetValueOrDefault("Shoes", Shoes);
        backend.SaveData(GetDictionary());
    }

    /// <summary>A record as read from the backend.</summary>
    /// <exception cref="FormatException">A required key is missing, or a value cannot be read.</exception>
    public UserProfileData(IReadOnlyDictionary<string, string> data)
    {
        PFId = data.GetValueOrDefault(ProfileFields.Id, "");
        ProfileFields.ReadAll(this, data);
        if (PFId != PlayFabManager.Current?.m_playFabId)
            return;
        this.ExtractAllBoughtItem(data, sendRemote: false);
        StoreCounts();
    }

    /// <summary>The trophies of one competition.</summary>
    public sealed record CompetitionData(string spriteName, string TLA, List<CupData> cups);

    public sealed record CupData(int year, int phase, string team, string teamNationTLA);

    public sealed record AwardData(int year, string team);

    /// <summary>Empty in an own record that was not read from the backend.</summary>
    public string PFId { get; } = "";
    public string HairColor { get; set; } = DefaultHairColor;
    public string FacialHairColor { get; set; } = DefaultFacialHairColor;
    public string HairStyle { get; set; } = DefaultHairStyle;
    public string FacialHairStyle { get; set; } = DefaultFacialHairStyle;
    public string Tattoo { get; set; } = DefaultTattoo;
    public string SkinColor { get; set; } = DefaultSkinColor;
    public int Number { get; set; }

    /// <summary>Empty or one space for none.</summary>
    public string Hat { get; set; } = "";
    public string Shirt { get; set; } = DefaultShirt;
    public string Pants { get; set; } = DefaultPants;
    public string Shoes { get; set; } = "";
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public int Club { get; set; }
    public int Nation { get; set; }
    public int Age { get; set; }
    public int TransferValue { get; set; }
    public int Goals { get; set; }
    public int Matches { get; set; }
    public int SocialPercent { get; set; }
    public int LifestylePercent { get; set; }
    public string BestLeague { get; set; } = "";
    public int BestGoals { get; set; }

    /// <summary>Counted from 1; 0 for none.</summary>
    public int BestPosition { get; set; }

    /// <summary>1 to 3; 0 for none.</summary>
    public int Girlfriend { get; set; }
    public int Experience { get; set; }
    public float StatPower { get; set; }
    public float StatTechnique { get; set; }
    public float StatFreeKicks { get; set; }
    public float StatVision { get; set; }
    public string Boots { get; set; } = "";

    /// <summary>By competition code; null in a record read without trophies.</summary>
    public OrderedDictionary<string, CompetitionData>? Cups { get; set; }
    public OrderedDictionary<CustomTypes.PlayerAward, List<AwardData>>? Awards { get; set; }
    public int Coins { get; set; }
    public int Gems { get; set; }

    /// <summary>The appearance items owned; empty for other players. After adding one, call UpdateBoughtItems.</summary>
    public List<string> BoughtItems { get; set; } = [];

    /// <summary>The club's kit as "RRGGBB,RRGGBB,pattern number".</summary>
    public string ShirtColorData { get; set; } = "";
    public int ProfileViews { get; set; }
    public int Likes { get; set; }
    public List<string> InappPurchases { get; set; } = [];

    public void SetDefaultAppearance()
    {
        LoadPlayerPrefHair();
        (Hat, Shirt, Pants, Shoes) = ("", DefaultShirt, DefaultPants, "");
        this.LoadBoughtItems();
    }

    /// <summary>Refreshes the record from the career, and gives every key that it sends.</summary>
    public OrderedDictionary<string, string> GetDictionary()
    {
        this.UpdateProfileData();
        return ProfileFields.WriteAll(this);
    }

    /// <summary>Takes into the own record those keys that can change on the backend's side.</summary>
    public void UpdateData(IReadOnlyDictionary<string, string> data, bool updateBoughtItems)
    {
        ProfileFields.ReadUpdates(this, data);
        if (updateBoughtItems && BoughtItems is [])
            this.ExtractAllBoughtItem(data, sendRemote: false);
        if (data.TryGetValue(ProfileFields.CurrentLeague, out var league))
            PlayerMNG.Instance.RankingLeague = league;
        StoreCounts();
    }

    public string GetJSONCups() => TrophyTexts.Write(Cups ?? []);

    public string GetJSONAwards() => TrophyTexts.Write(Awards ?? []);

    public string GetJSONBoughtItems() => Json.Array(BoughtItems).ToString();

    public string GetJSONInappPurchases() => Json.Array(InappPurchases).ToString();

    public void LoadPlayerPrefHair()
    {
        HairStyle = Prefs.GetString(PlayerPrefKeys.HAIR_STYLE, DefaultHairStyle);
        HairColor = Prefs.GetString(PlayerPrefKeys.HAIR_COLOR, DefaultHairColor);
        FacialHairStyle = Prefs.GetString(PlayerPrefKeys.FACIAL_HAIR_STYLE, DefaultFacialHairStyle);
        FacialHairColor = Prefs.GetString(PlayerPrefKeys.FACIAL_HAIR_COLOR, DefaultFacialHairColor);
        Tattoo = Prefs.GetString(PlayerPrefKeys.TATTOO, DefaultTattoo);
        SkinColor = Prefs.GetString(PlayerPrefKeys.SKIN_COLOR, DefaultSkinColor);
    }

    public void SavePlayerPrefHairTattoo()
    {
        Prefs.SetString(PlayerPrefKeys.HAIR_STYLE, HairStyle);
        Prefs.SetString(PlayerPrefKeys.HAIR_COLOR, HairColor);
        Prefs.SetString(PlayerPrefKeys.FACIAL_HAIR_STYLE, FacialHairStyle);
        Prefs.SetString(PlayerPrefKeys.FACIAL_HAIR_COLOR, FacialHairColor);
        Prefs.SetString(PlayerPrefKeys.TATTOO, Tattoo);
        Prefs.SetString(PlayerPrefKeys.SKIN_COLOR, SkinColor);
    }

    void StoreCounts()
    {
        Prefs.SetInt(PlayerPrefKeys.LIKES_PROFILE, Likes);
        Prefs.SetInt(PlayerPrefKeys.VIEWS_PROFILE, ProfileViews);
    }
}
