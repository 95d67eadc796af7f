namespace Wonderkid.Playtest.Driving;

static class Eyes
{
    public static string Describe(this Driver game) => "";
}
