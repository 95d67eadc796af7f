namespace Wonderkid.Game.Screens.Match.PreMatch;

/// <summary>The footballer's skills beside the next rival's, the home side's on the left, with arrows for who is better.</summary>
public sealed class SkillsTable : Column
{
    readonly Line total = new("Base_Skill_Total", "K_SkillTotal");
    readonly Line[] skills = [.. SkillLook.All.Select(look => new Line($"Base_Skill_{look.Name}", look.Key))];

    public SkillsTable()
        : base("Container_Data_Players", Spread.Between, gap: 6) => AddRange([total, .. skills]);

    public void Show(bool atHome)
    {
        var difficulty = DifficultyMNG.Instance;
        float[] own = [.. HabilidadesMNG.All.Select(HabilidadesMNG.Instance.GetSkill)];
        float[] rival =
        [
            .. new[]
            {
                difficulty.rival_power,
                difficulty.rival_technique,
                difficulty.rival_fk,
                difficulty.rival_vision,
            }.Select(share => share * 100),
        ];
        // The arrows weigh the skills as they are, so that a tenth of a point still tells who is ahead.
        foreach (var (index, line) in skills.Index())
            Fill(line, 2 * own[index], 2 * rival[index], own[index].CompareTo(rival[index]));
        // Overall is the average of the figures above it, on the same bar of 100.
        Fill(total, 2 * own.Average(), 2 * rival.Average(), own.Average().CompareTo(rival.Average()));

        void Fill(Line line, float ownFigure, float rivalFigure, int lead)
        {
            var (ours, theirs) = ($"{MathF.Round(ownFigure)}", $"{MathF.Round(rivalFigure)}");
            line.Show(atHome ? ours : theirs, atHome ? theirs : ours, atHome ? lead : -lead);
        }
    }

    sealed class Line : Row
    {
        readonly Label[] figures = [Figure("Label_Num_Left"), Figure("Label_Num_Right")];
        readonly Sprite[] arrows = [new("Sprite_Arrow_Left", Icons.Up, 40), new("Sprite_Arrow_Right", Icons.Up, 40)];

        public Line(string name, string key)
            : base(name, gap: 8)
        {
            (Plate, Height, Padding) = (Theme.DarkRowPlate, 84, (20, 0));
            var caption = new Label("Label", Theme.Body with { Size = 38 })
            {
                Key = key,
                Flex = 1,
                MaxLines = 1,
            };
            AddRange(arrows[0], figures[0], caption, figures[1], arrows[1]);
        }

        /// <param name="leftLead">1 when the left one is better, -1 when he is worse, and 0 when they are level.</param>
        public void Show(string left, string right, int leftLead)
        {
            (figures[0].Text, figures[1].Text) = (left, right);
            Point(arrows[0], leftLead, level: -90);
            Point(arrows[1], -leftLead, level: 90);
        }

        static void Point(Sprite arrow, int lead, float level) =>
            (arrow.Rotation, arrow.Color) = lead switch
            {
                > 0 => (0, Theme.Lime),
                < 0 => (180, Theme.Danger),
                _ => (level, Theme.Muted.WithAlpha(0.6f)),
            };

        static Label Figure(string name) => new(name, Theme.Heading) { Width = 130, MaxLines = 1 };
    }
}
