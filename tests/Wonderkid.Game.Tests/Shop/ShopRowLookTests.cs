namespace Wonderkid.Game.Tests.Shop;

public sealed class ShopRowLookTests
{
    [Fact]
    public void The_energy_pop_up_names_its_drinks_at_a_readable_size_in_every_language() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            PlayerMNG.Instance.AddEnergyPieces(-PlayerMNG.Instance.EnergyPieces);
            foreach (var texts in GameLanguage.All.Select(language => language.Texts).Distinct())
            {
                Localization.Language = texts;
                EnergyPurchaseGUI.ShowEnergyPurchasePanel();
                game.Run(1);
                var names = game.All("Label_Title")
                    .OfType<Label>()
                    .Where(label => label.Path.Contains("Panel_Energy_Purchase") && label.Path.Contains("/Table/"));
                Assert.Equal(3, names.Count());
                Assert.All(
                    names,
                    name => Assert.True(!name.Overflows && name.FontSize >= Theme.Small.Size, $"{texts}: {name.Text}")
                );
                EnergyPurchaseGUI.Instance!.OnButtonClose();
                game.Run(1);
            }
        });
}
