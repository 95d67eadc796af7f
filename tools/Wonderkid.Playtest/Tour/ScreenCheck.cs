namespace Wonderkid.Playtest.Tour;

static class ScreenCheck
{
    public static IEnumerable<string> Faults() => [];
}
