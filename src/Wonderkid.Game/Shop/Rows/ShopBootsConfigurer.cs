/*
 * Builds the row for one pair of boots, choosing its state once, in the constructor. Without a
 * shop it shows only the skills and the fixtures a purchase gives. With one, it lists either the
 * unmet requirements or the price and equip buttons, then adds any limited offer and a try-out
 * button. Only the offer's timer and the info button change the row afterwards; everything else
 * waits for the shop to rebuild the tab.
 */
namespace Wonderkid.Game.Shop.Rows;

/// <summary>The row of a pair of boots: on sale, his own, on limited offer, or still locked.</summary>
public sealed class ShopBootsConfigurer : ShopItemConfigurer
{
    /// <summary>Pairs up to this level are no longer renewed once he has outgrown them.</summary>
    const int LastOutgrownLevel = 15;
    const float InfoSeconds = 2;
    const float Dimmed = 0.4f;

    static readonly string[] UnadvertisedOffers = ["TutoBoots1", ItemsMNG.StarterBoots];
    static readonly Color Met = Color.Hex(0xA9FF68);

    readonly ComprableItemWearable boots;
    readonly Column skills = new("Container_Boots_Skills", gap: 4);

    public ShopBootsConfigurer(ComprableItemWearable boots, UnlockedItem? offer = null, ShopBaseGUI? shop = null)
        : base(boots, ShopResourceData.ItemTab.RESOURCES, shop)
    {
        this.boots = boots;
        FillBaseInfo();
        // Without a shop Data is null, so the row must stop here: the steps below use it for their
        // clicks.
        if (shop is null)
        {
            AddCalendar(boots.DurMax, left: 0);
            return;
        }
        // In-app pairs and pairs with fixtures left skip the requirements, so boots he already
        // owns stay usable whatever his figures are.
        var locked = !boots.IsInApp && boots.DurRest < 1 && Requirements().Any(need => need.Has < need.Needed);
        if (locked)
            FillLockedInfo();
        else
            FillButtonsInfo();
        if (!locked && offer is not null)
            FillOfferInfo(offer, shop);
        // Only the level counts here, so a pair still locked by goals or Starman awards can be
        // tried once its level is reached.
        var mayTry = boots.DurRest == 0 && Level >= boots.UnlockLevel && !boots.OnlyInPack;
        if (mayTry && shop is not ShopPopUpGUI && !TutorialManager.Instance.PlayingTutorial)
            AddButton(new QuietButton("Button_TryIt", "K_TryIt", Data!.OnTryClick));
    }

    static int Level => PlayerMNG.Instance.Level;

    void FillBaseInfo()
    {
        if (!boots.IsCommon)
        {
            var grade = boots.IsEpic ? Theme.Gem : Theme.Rival;
            Plate = Theme.CardPlate with { Edge = grade, EdgeWidth = 5 };
            Frame.Plate = Theme.Pill(grade.WithAlpha(0.3f));
        }
        var total = Chip("Label_Total", Theme.Lime, $"+{Bonuses(boots).Sum()}");
        (total.Floating, total.Anchor) = (true, Anchor.Bottom);
        Frame.Add(total);
        // Zip pairs by position, so this order has to follow that of SkillLook.All.
        int[] bonuses = [boots.Power, boots.Technique, boots.Freekicks, boots.Vision];
        skills.AddRange(SkillLook.All.Zip(bonuses, SkillBar));
        Details.Add(skills);
    }

    /// <summary>What the pair adds to each skill, as the skill's bar counts it.</summary>
    static IEnumerable<int> Bonuses(ComprableItemWearable boots) =>
        new[] { boots.Power, boots.Technique, boots.Freekicks, boots.Vision }.Select(Prize.BootsBonus);

    static Widget SkillBar(SkillLook skill, int bonus)
    {
        // Scales the bonus to the room above MAX_BASE_SKILL, so that filling this room gives 100
        // points. Were that constant 80, a bonus of 5 would give 100 / 20 * 5 = 25: "+25" beside a
        // quarter-full bar.
        var points = 100f / (100 - VTValues.MAX_BASE_SKILL) * bonus;
        return new Row($"Base_Skill_{skill.Name}", gap: 10)
        {
            Alpha = bonus < 1 ? Dimmed : 1,
            Items =
            {
                new Sprite("Icon", skill.Icon, 40),
                new Label("Label", Theme.Caption with { Size = 30 })
                {
                    Key = skill.Key,
                    Width = 170,
                    Align = Align.Left,
                    MaxLines = 1,
                },
                new Meter($"Progress_Bar_{skill.Name}", Theme.Gold)
                {
                    Value = points / 100,
                    Flex = 1,
                    Height = 22,
                    MinWidth = 0,
                },
                new Label("Label_Num", Theme.Small, bonus < 1 ? "" : $"+{(int)points}")
                {
                    Width = 80,
                    Color = Theme.Lime,
                    Align = Align.Right,
                },
            },
        };
    }

    /// <summary>
    /// The level is always yielded, the other two only when the boots ask for them, so a
    /// requirement of zero gets no line. Goals and Starman awards add up club and national team.
    /// </summary>
    IEnumerable<(string Name, int Has, int Needed)> Requirements()
    {
        var (club, nation) = (DataManager.Instance.ClubCareerStats, DataManager.Instance.NationCareerStats);
        yield return ("Level", Level, boots.UnlockLevel);
        if (boots.Goals > 0)
            yield return ("Goals", club.Goals + nation.Goals, boots.Goals);
        if (boots.Starman > 0)
            yield return ("Starman", club.Starman + nation.Starman, boots.Starman);
    }

    void FillLockedInfo()
    {
        var needs = Details.Add(new Column("Container_Locked", gap: 8) { MinHeight = 172 });
        foreach (var (name, has, needed) in Requirements())
        {
            // With both requirements present, a figure stops at its target: 30 goals of 20 read
            // "20/20". With just one of them it would read "30/20".
            var shown = boots is { Goals: > 0, Starman: > 0 } ? Math.Min(has, needed) : has;
            var figure = name == "Level" ? $"{needed}" : $"{shown}/{needed}";
            var color = has >= needed ? Met : Color.White;
            needs.Add(
                new Row($"Container_{name}", Spread.Start, gap: 14)
                {
                    new Sprite(has >= needed ? "Tick" : "Lock", has >= needed ? Icons.Tick : Icons.Lock, 44)
                    {
                        Color = color,
                    },
                    new Label($"Label_{name}", Theme.Body) { Key = $"K_{name}", Color = color },
                    new Label($"Label_{name}_Num", Theme.Strong, figure) { Color = color },
                }
            );
        }
        (Item.Alpha, skills.Active) = (0.63f, false);
        AddButton(new QuietButton("Button_Info", "K_Shop_Details", OnInfoClicked) { IconName = Icons.Info });

        void OnInfoClicked()
        {
            // While the skills are showing, further clicks are ignored, so one timer at a time is
            // waiting to swap the two back.
            if (!needs.Active)
                return;
            (needs.Active, skills.Active) = (false, true);
            Data!.After(InfoSeconds, () => (needs.Active, skills.Active) = (true, false));
        }
    }

    void FillButtonsInfo()
    {
        var owned = boots.DurRest > 0;
        var outgrown = boots.UnlockLevel <= LastOutgrownLevel && boots.UnlockLevel < Level;
        var soldOnce = ShopMNG.Instance.IsUnlockableItem(boots.Name) || boots.OnlyInPack;
        // An owned pair cannot be renewed when full, sold once or outgrown. With 4 of 10 fixtures
        // left and unlock level 12, it is renewable at level 12 but only equippable from 13; a
        // pair unlocked at 16 never counts as outgrown. With no fixtures left, the price button
        // returns in each case.
        var equipOnly = owned && (boots.DurRest >= boots.DurMax || soldOnce || outgrown);
        AddCalendar(equipOnly ? null : boots.DurMax, boots.DurRest);
        if (!equipOnly)
            AddPriceButton(boots.Price);
        if (owned)
            AddEquipButton(ItemsMNG.Instance.BotasUsingSlot == boots.Name, Data!.OnAuxEquipClicked);
    }

    void FillOfferInfo(UnlockedItem offer, ShopBaseGUI shop)
    {
        if (offer.CurrentCondition == UnlockedItem.LimitedByStock && !UnadvertisedOffers.Contains(boots.Name))
            Heading.Add(Chip("Container_LimitedOffer", Theme.Rival, Localization.Get("K_Shop_Limited")));
        if (offer is not { CurrentCondition: UnlockedItem.LimitedByTime, IsOpen: true })
            return;
        var timer = Heading.Add(Chip("Container_Timer", Theme.Rival, ShopClock.Format(offer.ExpireTime - Clock.Now)));
        // The text is refreshed until the offer closes, and then the tab is rebuilt. The new row
        // finds the offer closed and returns above without a timer, so the rebuilding does not
        // repeat.
        EveryFrame(() =>
        {
            timer.Text = ShopClock.Format(offer.ExpireTime - Clock.Now);
            if (!offer.IsOpen && !IsDestroyed)
                shop.UpdateResourceTab();
        });
    }
}
