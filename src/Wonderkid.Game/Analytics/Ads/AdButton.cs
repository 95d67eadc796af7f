namespace Wonderkid.Game.Analytics.Ads;

/// <summary>Makes its button unlock something after a number of videos, which are counted across visits and careers.</summary>
/// <example><c>button.Attach(new AdButton { ID = "ADBox1", codeID = Global.adConfig.ID_6_SHOP_BOX, pass = Buy }).Init(3);</c></example>
public sealed class AdButton : Component<Button>
{
    int maxCount;
    int currCount;

    /// <summary>The preference key of the count. With none, the count lasts as long as the button.</summary>
    public string ID { get; set; } = "";
    public string codeID { get; set; } = "";

    /// <summary>What the last video unlocks.</summary>
    public Action? pass { get; set; }

    /// <summary>Asked before each video, so that none is watched for something that would be refused.</summary>
    public Func<bool>? MayStart { get; set; }

    /// <summary>Shows the count, and is hidden when one video is enough. A text button's own label, unless another is set.</summary>
    public Label? label
    {
        get => field ?? (Node as TextButton)?.Label;
        set;
    }

    /// <summary>Takes over the button's clicks.</summary>
    public void Init(int maxCount)
    {
        Node.OnClick.Clear();
        Node.OnClick.Add(ShowAd);
        this.maxCount = maxCount;
        SetCount(ID == "" ? currCount : Prefs.GetInt(ID));
    }

    public void SetZero() => SetCount(0);

    public void ShowAd()
    {
        if (MayStart?.Invoke() ?? true)
            AdsManager.Instance.PlayAndroidVideo(codeID, Success);
    }

    void Success()
    {
        if (currCount + 1 < maxCount)
        {
            SetCount(currCount + 1);
            return;
        }
        SetZero();
        pass?.Invoke();
    }

    void SetCount(int count)
    {
        currCount = count;
        if (ID != "" && Prefs.GetInt(ID) != count)
            Prefs.SetInt(ID, count);
        label?.Active = maxCount > 1;
        label?.Text = $"{currCount}/{maxCount}";
    }
}
