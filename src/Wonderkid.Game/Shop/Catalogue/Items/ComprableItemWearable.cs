namespace Wonderkid.Game.Shop.Catalogue.Items;

/// <summary>A pair of boots.</summary>
public sealed class ComprableItemWearable(string name, float tablePrice, string spriteName, string nameKey)
    : ComprableItem(name, tablePrice)
{
    public enum BootsType
    {
        COMMON = 1,
        SPECIAL,
        EPIC,
    }

    static readonly string[] Marks = " I II III IV V VI VII VIII IX X XI XII XIII XIV XV XVI XVII XVIII XIX XX".Split(
        ' '
    );

    public BootsType Category { get; init; }

    /// <summary>A granted pair replaces the worn one only when its level is higher.</summary>
    public int Level { get; init; }
    public int UnlockLevel { get; init; }
    public int Power { get; init; }
    public int Vision { get; init; }
    public int Freekicks { get; init; }
    public int Technique { get; init; }

    /// <summary>Hours that a limited offer stays open; 0 when not limited in time.</summary>
    public int Time { get; init; }

    /// <summary>Units of a limited offer; 0 when not limited in stock.</summary>
    public int Stock { get; init; }

    /// <summary>Career goals and man-of-the-match awards that unlock a limited offer.</summary>
    public int Goals { get; init; }
    public int Starman { get; init; }

    public int MaterialID { get; init; }
    public bool OnlyInPack { get; init; }

    public bool IsCommon => Category == BootsType.COMMON;
    public bool IsSpecial => Category == BootsType.SPECIAL;
    public bool IsEpic => Category == BootsType.EPIC;
    public bool IsLimited => Time > 0 || Stock > 0;

    public override string ItemType => REGULAR_ITEM;
    public override string SpriteName => spriteName;
    public override string ItemLocalization =>
        $"{Localization.Get(nameKey)} {Marks[Math.Clamp(Level, 0, HighestMark)]}".TrimEnd();
    public override string Description => Localization.Find($"{nameKey}_Info") ?? "";

    int HighestMark =>
        Category switch
        {
            BootsType.SPECIAL => 16,
            BootsType.EPIC => 15,
            _ => Marks.Length - 1,
        };

    public int GetTotalSkills() => Power + Technique + Freekicks + Vision;

    public override Json GetSerialization() =>
        Extend(
            base.GetSerialization(),
            ("Type", (int)Category),
            ("Level", Level),
            ("UnlockLevel", UnlockLevel),
            ("Power", Power),
            ("Freekicks", Freekicks),
            ("Vision", Vision),
            ("Technique", Technique)
        );
}
