namespace Wonderkid.Game.Avatar.Kits;

/// <summary>A team's shirt, in its pattern and its two colours.</summary>
public sealed class ShirtIcon(string name, float? size = null) : Sprite(name, KitPattern.Plain.Icon, size)
{
    Func<KitColors?>? followed;

    /// <summary>Shows a team's home shirt.</summary>
    public ShirtIcon Show(EquipoBase team) => Show(team.HomeKit);

    public ShirtIcon Show(int teamID) => Show(DataManager.Instance.Equipos[teamID]);

    public ShirtIcon Show(KitColors kit)
    {
        followed = null;
        Dye(kit);
        return this;
    }

    /// <summary>Shows what one side wears in the fixture that was last coloured, and changes whenever that does.</summary>
    public ShirtIcon FollowFixture(bool home) =>
        Follow(() => home ? MaterialsMNG.Instance.matTShirtSpriteHome : MaterialsMNG.Instance.matTShirtSpriteAway);

    /// <summary>Keeps showing whatever a source holds, such as the target of a <see cref="TShirtRT_Generator"/>.</summary>
    public ShirtIcon Follow(Func<KitColors?> source)
    {
        followed = source;
        return this;
    }

    protected override void Paint(WidgetPainter painter, Vector2 size)
    {
        Catch();
        base.Paint(painter, size);
    }

    protected override bool Describe(ref HashCode look)
    {
        Catch();
        return base.Describe(ref look);
    }

    void Catch()
    {
        if (followed?.Invoke() is { } kit)
            Dye(kit);
        ColorA ??= Color.White;
        ColorB ??= Color.White;
    }

    void Dye(KitColors kit) => (SpriteName, ColorA, ColorB) = (kit.Pattern.Icon, kit.Shirt, kit.Border);
}
