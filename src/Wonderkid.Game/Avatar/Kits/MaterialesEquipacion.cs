/*
 * Dresses one footballer per call from the kits and boots given to the constructor. It keeps its
 * own number materials, so tinting them leaves those of MaterialsMNG alone.
 */
namespace Wonderkid.Game.Avatar.Kits;

/// <summary>Dresses footballers from kits and boots of its own, for a scene that does not follow the fixture's.</summary>
public sealed class MaterialesEquipacion(KitMaterial matAmigo, KitMaterial matEnemigo, IReadOnlyList<Material> botas)
    : Component
{
    const float NearBlack = 70 / 255f;

    readonly ShirtNumbers numerosAmigo = new(),
        numerosEnemigo = new();

    public void SetupEquipacion(MatchModel model, int dorsal, NpcTeam equipo)
    {
        var (kit, numbers) = equipo == NpcTeam.Defensor ? (matEnemigo, numerosEnemigo) : (matAmigo, numerosAmigo);
        var isPlayer = equipo == NpcTeam.PlayerPrincipal;
        // Stricter than KitColors.HasDarkNumber: a shirt of (0, 0, 0.8) gets a dark number here
        // but a light one there.
        var tint = kit.Colors.Shirt is { R: < NearBlack, G: < NearBlack, B: < NearBlack }
            ? KitColors.LightNumber
            : KitColors.DarkNumber;
        numbers[dorsal].Color = tint;
        model.WearStockHair(Wardrobe.EnemyHairColorValues[0]);
        model.WearNumber(numbers[dorsal], onShorts: true);
        model.Kit.Material = kit.WithName(isPlayer ? NameGen_LS.PlayerName : null);
        // Replaces the name colour that WithName set, on the copy only.
        model.Kit.Material.DecalColor = tint;
        // Takes the slot name's last character if it is a digit, otherwise 0; the next line caps
        // it at the last pair.
        var ownPair = ItemsMNG.Instance.BotasUsingSlot is [.., >= '0' and <= '9' and var digit] ? digit - '0' : 0;
        model.Boots.Material = botas[isPlayer ? Math.Min(ownPair, botas.Count - 1) : Chance.Cosmetic.Next(botas.Count)];
    }
}
