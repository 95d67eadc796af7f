using System.Text.RegularExpressions;

namespace Wonderkid.Playtest.Verbs.Monkey;

/// <summary>What the monkey sees: the buttons it may press, what they are called and say, and what a screen shows.</summary>
static class MonkeySight
{
    // What the button says, by the key of its words where it has one, so that it reads the same in every language.
    public static string WordsOf(Widget button) =>
        button
            .Descendants()
            .Prepend(button)
            .OfType<Label>()
            .Where(label => label.IsVisible)
            .Select(label => label.Key ?? label.Text)
            .FirstOrDefault(text => text != "")
        ?? button.Name;

    // One of a grid of flags or rows is much like another, so a curious hand soon looks elsewhere.
    // A button of a dialog is known with the dialog, so that the OK of one question is not the OK of another.
    public static string KindOf(Widget button)
    {
        var kind = Regex.Replace(button.Path, @"\d+", "#");
        for (var node = button.Parent; node is not null; node = node.Parent)
            if (node is Dialog dialog)
                return $"{kind} @ {MonkeyMemory.NameOf(dialog)}";
        return kind;
    }

    // What a player can see, each under the place it has: the scenes, the widgets with their texts, pictures, switches
    // and colours, and his balance. A place is that of one of a list's rows like that of any other.
    public static ILookup<string, string> Sight(Driver game, float after = 0)
    {
        game.Run(after);
        return Scenes
            .Loaded.Select(scene => (Place: "scene", Look: scene.Name))
            .Concat(
                Stage.Visible.Select(widget =>
                    (
                        Place: Regex.Replace(widget.Path, @"\d+", "#"),
                        Look: widget switch
                        {
                            Label label => label.Text,
                            // By its look, as the painter reads it: a sprite that follows a source, as the kit on a
                            // match's page does, catches up with it only so.
                            Sprite sprite => $"{sprite.Fingerprint()}",
                            Toggle toggle => $"{toggle.IsOn}",
                            Slider slider => $"{slider.Value}",
                            _ => widget.Name,
                        } + $"{widget.Color}{widget.Plate?.Top}{widget.Alpha:F1}"
                    )
                )
            )
            .Append(
                (
                    Place: "balance",
                    Look: $"{PlayerMNG.Instance.Coins} {PlayerMNG.Instance.Gems} {PlayerMNG.Instance.EnergyPieces}"
                )
            )
            .ToLookup(seen => seen.Place, seen => seen.Look);
    }

    public static IEnumerable<string> Changed(ILookup<string, string> one, ILookup<string, string> other) =>
        one.Select(group => group.Key)
            .Union(other.Select(group => group.Key))
            .Where(place =>
                !one[place].Order(StringComparer.Ordinal).SequenceEqual(other[place].Order(StringComparer.Ordinal))
            );

    // A press that may rightly change nothing, as the widget itself says: on an area that shows no sign of being a button,
    // as the cloth behind a dialog or a label that counts taps, on a dimmed button, which only shakes its head, or on the
    // choice already chosen, as the lit tab.
    public static bool MayChangeNothing(Button button) =>
        button.Still || !button.IsEnabled || button is IChoice { IsChosen: true };

    // Buttons, and the fields and sliders that want a touch before they take keys or drags.
    public static IEnumerable<Widget> Pressable() =>
        Stage.Visible.Where(widget => widget is Button or TextInput or Slider && Eyes.AimAt(widget) is not null);

    public static bool CanAct() =>
        Pressable().Any() || SensiblePlayer.HasChance || TeammateShootController.Current is { IsWaiting: true };
}
