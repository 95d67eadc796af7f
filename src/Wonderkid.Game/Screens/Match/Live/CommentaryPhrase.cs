/*
 * Builds one row of the match feed from a CommentaryLine: minute, shirt, text and, for some lines,
 * a mark at the end. The constructor does all the work, choosing plate, ink and shirt from the
 * line's tactic card, mark and team. A goal's row also gets a tween that drives Blink.
 */
namespace Wonderkid.Game.Screens.Match.Live;

/// <summary>One line of the commentary. A goal's line blinks, and keeps its side's colour.</summary>
sealed class CommentaryPhrase : ListRow
{
    const int BLINKTIMES = 4;
    const float BlinkTime = 0.4f;

    public CommentaryPhrase(CommentaryLine line, PartidoMNG match)
        : base("Comment")
    {
        var ours = line.Team == match.MiEquipo;
        // The order of the cases matters: a tactic card's plate wins even over a goal's, and a
        // goal's over that of a line with no team.
        Plate = (line.Tactic, line.Mark) switch
        {
            ({ } card, _) => TacticFace.PlateOf(card.RarityType),
            (_, LineMark.Goal) => new(ours ? Theme.Sky : Theme.Rival, 28),
            _ when line.Team == Commentary.NoTeam => new(Theme.Muted, 28),
            _ => ours ? Theme.RowPlate : Theme.DarkRowPlate,
        };
        // Follows the same precedence as the plate: a line with a card keeps white text even when
        // it marks a goal.
        var ink =
            line.Tactic is null && (line.Mark == LineMark.Goal || line.Team == Commentary.NoTeam)
                ? Theme.Ink
                : Color.White;
        // A line of no team wears the shirt of the user's side, home or away.
        var home =
            line.Team == Commentary.NoTeam
                ? match.bPlayerIsLocal
                : line.Team == match.m_currentEncuentro!.EquipoLocalID;
        var style = (line.Mark == LineMark.Goal ? Theme.Strong : Theme.Body) with { Size = 38, Color = ink };
        AddRange(
            new Label("Label_Time", Theme.Strong with { Color = ink.WithAlpha(0.75f) }, line.Minute)
            {
                Width = 92,
                MaxLines = 1,
            },
            new ShirtIcon("Sprite_Kit", 76).FollowFixture(home),
            new Label("Label_Comment", style, line.Text)
            {
                Flex = 1,
                Align = Align.Left,
                Plain = true,
            }
        );
        if (MarkOf(line) is { } mark)
            Add(mark);
        this.SlidesIn(new Vector2(0, -40));
        if (line.Mark != LineMark.Goal)
            return;
        // It blinks when it comes, and not again each time the commentary comes back after a chance.
        var blink = Attach(
            new NumberTween(0, BLINKTIMES, BLINKTIMES * BlinkTime, Blink) { Ease = Ease.Linear, AutoPlay = true }
        );
        blink.OnFinished.Add(() => blink.AutoPlay = false);
    }

    static Sprite? MarkOf(CommentaryLine line) =>
        (line.Tactic, line.Mark) switch
        {
            ({ } card, _) => new("Tatic_Icon", Boosters.GetBoosterSpriteName(card), 84),
            (_, LineMark.Goal) => new("Sprite_Event_Goal", Icons.Ball, 72),
            (_, LineMark.Boo) => new("Sprite_Event_Boo", "Icon_Social_Fans", 72),
            (_, LineMark.Bench) => new("Sprite_Bench", "Icon_Social_Coach", 72),
            _ => null,
        };

    /// <summary>
    /// Each whole unit of the tween is one dip: 0.5 darkens by the full 0.4 and 1 is white again.
    /// Four units over 1.6 seconds give four dips that end on white.
    /// </summary>
    void Blink(float blinks) => Color = Color.White.Darker(0.4f * MathF.Abs(float.SinPi(blinks)));
}
