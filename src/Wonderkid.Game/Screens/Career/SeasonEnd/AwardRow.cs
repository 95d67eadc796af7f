/*
 * Shows one season award as a card that scales up inside a fixed plate, with the trophy growing
 * slightly later than the card around it. The constructor builds both tweens first and places each
 * among the children of the widget it scales; they then start by themselves after the delay.
 * IsRevealing and Finish let the owning screen ask whether the reveal is still running and cut it
 * short.
 */
namespace Wonderkid.Game.Screens.Career.SeasonEnd;

/// <summary>One award of the season, won or missed, which grows into view after a delay.</summary>
sealed class AwardRow : Widget
{
    readonly ScaleTween card;
    readonly ScaleTween trophy;

    public AwardRow(CustomTypes.PlayerAward award, string name, string captionKey, string detail, bool won, float delay)
        : base($"Container_POTY_{name}")
    {
        // With a delay of 0.5 the card grows from 0.5 to 0.8. Giving rows rising delays makes them
        // appear one after another.
        card = new(0, 1, 0.3f)
        {
            Delay = delay,
            Ease = Ease.Back,
            AutoPlay = true,
        };
        // Starts 0.1 after the card and lasts longer, so for the same delay of 0.5 it runs from
        // 0.6 to 1.05 and ends last.
        trophy = new(0, 1, 0.45f)
        {
            Delay = delay + 0.1f,
            Ease = Ease.Back,
            AutoPlay = true,
        };
        // This plate belongs to the outer widget, which is not scaled, so the row keeps its place
        // and look while the card inside is still at zero.
        Plate = Theme.WellPlate with { Radius = Theme.Radius };
        // The row starts at scale 0 to match the first value of its tween; without that it would
        // stand at full size during the delay.
        Add(
            new Row(won ? "Container_Award" : "Container_Award_Off", gap: Theme.WideGap)
            {
                Scale = 0,
                Plate = won ? Theme.CardPlate with { Edge = Theme.Gold, EdgeWidth = 6 } : Theme.CardPlate,
                Padding = (Theme.WideGap, 12),
                Items =
                {
                    card,
                    new Widget("Container_Trophy")
                    {
                        trophy,
                        new Sprite("Rays", Icons.Rays, 300)
                        {
                            Floating = true,
                            Anchor = Anchor.Center,
                            Color = Theme.Gold,
                            Active = won,
                        }.Spins(16),
                        new Sprite("Icon", UtilsGUI.CalculateAwardSpriteName(award), 220)
                        {
                            Grey = !won,
                            Alpha = won ? 1 : 0.5f,
                        },
                    },
                    new Column(gap: 10)
                    {
                        Flex = 1,
                        Items =
                        {
                            new Label("Label_Award", Theme.Heading with { Color = won ? Theme.Gold : Theme.Muted })
                            {
                                // Built from the name argument and not from the award value, so
                                // the caller must pass a name that has a text under K_POTY_.
                                Key = $"K_POTY_{name}",
                                Align = Align.Left,
                                MaxLines = 1,
                            },
                            new Row("Detail", Spread.Start, 16)
                            {
                                new Label("Label_Txt_01", Theme.Caption) { Key = captionKey },
                                new Label("Label_Txt_02", Theme.Body, detail) { MaxLines = 1 },
                            },
                            new Pill("Label_Verdict", won ? Theme.Gold : Theme.Night)
                            {
                                Key = won ? "K_AwardWon" : "K_AwardMissed",
                                Anchor = Anchor.Left,
                            },
                        },
                    },
                },
            }
        );
    }

    /// <summary>
    /// Asking the trophy alone is enough, because its tween ends 0.25 after the card's.
    /// </summary>
    public bool IsRevealing => trophy.IsPlaying;

    /// <summary>
    /// Both tweens must be completed: finishing only the trophy would leave it inside a card that
    /// is still small.
    /// </summary>
    public void Finish()
    {
        card.Complete();
        trophy.Complete();
    }
}
