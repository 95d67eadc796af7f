namespace Wonderkid.Game.Shell.Logging;

/// <summary>The known log tags, each with a display colour and a switch, for narrowing the log to a few areas.</summary>
public sealed class DebugTagsConfig
{
    const string DefaultTags = """
        GAME_MANAGER:FF5533 LOAD:FFFFFF COLLISION:BBBB22 TRIGGER:DDDD22 AI:CC6699 BALL:00FFFF
        NOTIFICATION:FF5555 EVENT:FFBB66 TMP:22FF22 HUD:0000FF INPUT:00AA00 DANGER:FF0000
        NET:FFFF22 NAMES:111122 SHOP:AAAA33 ARCHIVEMENT:0044FF STADISTIC:0088FF PORTERO:FF22AA
        HOME:2255FF JUGADAS:FF8822 TRAINING:DDDDFF MATCH:FFDDDD SOCIAL:FFFF22 MINIGAME:FFFF22
        REWARDS:FFFF00 DIFFICULTY:FFFF00 REPLAY:FFFFFF JSON:FFFFFF MESSAGES:FFFFFF QUALITY:BBBB22
        PLAYFAB:00FF00 STOREIAP:DDDDFF TUTORIAL:FF44FF CALLBACKS:FF8822 ANALYTICS:F7FE2E REWARDEDVID:FFCC00
        FACEBOOK:3B5998 HIGHLIGHTS:FFFFFF CLOUDSAVE:AAAA33 DATA:00004D POPUP:660080 COMPETITIONS:E67300
        TUTO:FFFFFF POMAROAPI:FFFF22 AGENT:FFFFFF CAMERA:00FF00 CARDS:CC0099 DATABASE:005CE6
        ONLINEPLAYER1:00FF00 ONLINEPLAYER2:CC0099 ONLINEAPI:005CE6 BACKENDMNG:FF8822 TIME:FFFFFF AI_MANAGER:FF44FF
        """;

    const string SettingName = "log-tags";
    const string UnlistedColor = "FFFFFF";

    public bool DebuggingEnabled { get; set; }

    public List<TagNode> Tags { get; init; } =
    [.. DefaultTags.Split([' ', '\n']).Select(entry => entry.Split(':')).Select(pair => new TagNode(pair[0], pair[1]))];

    /// <summary>Hands the switches and the colours to the logger. Of two nodes with one tag, the first counts.</summary>
    public void Init()
    {
        Debugger.DebugEnabled = DebuggingEnabled;
        Debugger.DebugColors.Clear();
        Debugger.EnabledTagsList.Clear();
        foreach (var node in Tags)
        {
            if (!Debugger.DebugColors.TryAdd(node.Tag, node.Color))
                Log.Error("LOAD", "DebugTagsConfig: No puede haber dos tags con el mismo nombre");
            else if (node.Enabled)
                Debugger.EnabledTagsList.Add(node.Tag);
        }
    }

    public void SelectAll(bool selectAll) => Tags.ForEach(node => node.Enabled = selectAll);

    /// <summary>
    /// Narrows the log to the tags that the setting "log-tags" lists, separated by commas or blanks; without it, every
    /// tag is shown. A tag that the table lacks is shown like any other.
    /// </summary>
    public static void ApplySetting()
    {
        var wanted = Settings
            .Text(SettingName)
            .Split([',', ' '], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        var config = new DebugTagsConfig { DebuggingEnabled = wanted.Count > 0 };
        config.Tags.ForEach(node => node.Enabled = wanted.Remove(node.Tag));
        config.Tags.AddRange(wanted.Select(tag => new TagNode(tag, UnlistedColor) { Enabled = true }));
        config.Init();
    }
}

/// <summary>One log tag; its colour is six hex digits.</summary>
public sealed record TagNode(string Tag, string Color)
{
    public bool Enabled { get; set; }
}
