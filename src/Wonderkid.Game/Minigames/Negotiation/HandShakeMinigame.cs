/*
 * Runs a contract negotiation as bouts in which the player's hand and the club's close on each
 * other, while the offer follows the club's generosity. Callers set the mode and the conditions
 * first, then call ShowHandShakeMinigame, whose Reset starts a bout that Update plays until the
 * hands meet or the time is up. Outside the tutorial both endings reach Conclude, which reports at
 * once for a new contract and opens a popup for a renewal, from which another bout can start.
 */
namespace Wonderkid.Game.Minigames.Negotiation;

/// <summary>
/// Carries no word on whether a deal was struck: after a failed bout the numbers are simply the
/// opening or the current terms.
/// </summary>
public delegate void OnNegotiationFinished(int psalary, int pgoals, int passists);

/// <summary>The handshake in which a contract is settled: the further the club reaches, the more it pays.</summary>
public sealed class HandShakeMinigame : Component
{
    const float HandShakeMinDistance = 24;
    const float OutcomeDelay = 2;
    const int GuideLinesBelow = 81;
    const int BindingBouts = 2;
    const int RenewNeeds = 50;
    const int RenewCosts = 20;
    const float RenewHardening = 1.05f;

    readonly ArmColliderController arm = new();
    /// <summary>
    /// The offer moves from opening towards best, and current is what he is paid now, which the
    /// view measures each offer against.
    /// </summary>
    ContractTerms opening,
        current,
        best,
        offer;
    ClubHand club = null!;
    float strength,
        maxTime,
        elapsed,
        nextReaction;
    /// <summary>
    /// Counts the bouts still to be written to the contract as soon as they end; at zero a result
    /// only goes out through Report.
    /// </summary>
    int teamID,
        retries;
    bool renewMode = true;
    bool tutorialMode;
    bool isPlaying;

    public event OnNegotiationFinished? OnNegotiationFinishedCallback;

    internal HandShakeView View { get; } = new();
    /// <summary>
    /// Turns true when the hands meet and stays so until the next Reset.
    /// </summary>
    internal bool HandShakeStarted { get; private set; }
    internal float PlayerReach => arm.Reach;

    static bool CoachAllowsRenew => RelacionesMNG.Instance.getRelacionByName(RelacionesMNG.COACH) >= RenewNeeds;

    /// <summary>Puts the minigame over the menu. Whoever opens it destroys its node once it has reported.</summary>
    public static HandShakeMinigame Create()
    {
        var game = new HandShakeMinigame();
        game.View.User.Attach(game.arm);
        return Menu_Production_LS.Instance.UIRoot.Add(game.View).Attach(game);
    }

    /// <summary>Sets the wait before the contract can be discussed again.</summary>
    public static void SetFixtures() => PlayerMNG.Instance.SetFixturesRemainingToRenegotiate(Chance.Between(6, 9));

    public void SetTutorialMode() => tutorialMode = true;

    public void SetNewContractMode() => renewMode = false;

    public void SetRenewMode() => renewMode = true;

    public void SetNegotiationConditions(
        ContractTerms pbase,
        ContractTerms pcurrent,
        ContractTerms pmax,
        int pteamstrength,
        int pteamid
    )
    {
        (opening, current, best, strength, teamID) = (pbase, pcurrent, pmax, pteamstrength, pteamid);
        // Must be set before a bout starts, since Reset hands it to the new ClubHand and Update
        // measures the clock by it.
        maxTime = ClubHand.SecondsAgainst(pteamstrength);
        // A club of strength 80 still shows the guide lines on both arms; one of 81 hides them.
        View.User.Line.Active = View.Club.Line.Active = pteamstrength < GuideLinesBelow;
        if (DataManager.Instance.Equipos.GetValueOrDefault(pteamid) is { } team)
            ShowClub(team);
    }

    /// <summary>Names the club across the table, when it is not the one whose strength hardens a second bout.</summary>
    public void ShowClub(EquipoBase team) => View.ShowSides(team, PlayerMNG.Instance);

    public void SetNegotiationConditions(
        int pbasesalary,
        int pbasegoals,
        int pbaseassists,
        int pcurrentsalary,
        int pcurrentgoals,
        int pcurrentassists,
        int pmaxsalary,
        int pmaxgoals,
        int pmaxassists,
        float ptime,
        int pteamstrength,
        int pteamid
    ) =>
        SetNegotiationConditions(
            new(pbasesalary, pbasegoals, pbaseassists),
            new(pcurrentsalary, pcurrentgoals, pcurrentassists),
            new(pmaxsalary, pmaxgoals, pmaxassists),
            pteamstrength,
            pteamid
        );

    public void ShowHandShakeMinigame(bool presetretries)
    {
        // False leaves the count as it stands, so a fresh game has no binding bouts.
        if (presetretries)
            retries = BindingBouts;
        Reset();
        // Comes after Reset, so that the lesson finds a bout already set up and running.
        if (tutorialMode)
            StartTask(HandShakeLesson.TutorialFlow(this));
        SoundMNG.Instance.PlayBackgroundMusic(SoundMNG.BackGroundMusic.Negotiation);
    }

    /// <summary>Starts a bout.</summary>
    internal void Reset()
    {
        (club, offer, elapsed, nextReaction) = (new(strength, maxTime), opening, 0, 0);
        (isPlaying, arm.Enabled, HandShakeStarted) = (true, true, false);
        arm.Rest();
        // The height that Update works out for a club reach of 0, the top of its travel.
        View.Club.Level = ClubHand.Travel / 2;
        (View.Clock.Text, View.TimeLeft.Value, View.Hint.Key, View.Tick.Active) = ("-", 1, "K_HandShake_Hint", false);
        // Brings back both arms, which the clasp of an earlier bout has hidden.
        View.ShowClasp(false);
        View.ShowOffer(offer, current);
    }

    /// <summary>
    /// Leaves the lesson for a real renewal bout. The flag has to fall before Reset, because Update
    /// runs the clock and the time limit only without it.
    /// </summary>
    internal void EndTutorial()
    {
        (renewMode, tutorialMode) = (true, false);
        TutorialManager.Instance.ClearNegotiationTutorial();
        Reset();
    }

    protected override void Update()
    {
        // Also covers the time before the first Reset, when there is no club hand to move yet.
        if (!isPlaying)
            return;
        // The bout runs in the time that he saw: a stall of the machine neither eats his clock nor moves the club's
        // hand while he could not see it.
        club.Move(Time.SeenDelta);
        // Turns the reach into a height above the middle: 0 gives half the travel, 0.5 the middle,
        // and 1 half the travel below it.
        View.Club.Level = (0.5f - club.Reach) * ClubHand.Travel;
        View.ShapeHands();
        elapsed += Time.SeenDelta;
        if (!tutorialMode)
        {
            // Rounds up, so with 10 seconds allowed and 9.2 gone it reads 1. It then holds at 0
            // through the extra second that Update grants before the bout fails.
            View.Clock.Text = $"{Math.Max(0, MathF.Ceiling(maxTime - elapsed))}\"";
            View.TimeLeft.Value = Math.Clamp(1 - elapsed / maxTime, 0, 1);
        }

        // Tested before the clock, so a clasp in the very last frame still counts. The difference
        // is signed, unlike HandsDistance, so hands that pass each other within one frame also
        // meet.
        if (View.Club.Level - View.User.Level < HandShakeMinDistance)
            ShowHandShakeAnimation();
        else if (!tutorialMode && elapsed > maxTime + 1)
        {
            isPlaying = arm.Enabled = false;
            Conclude(agreed: false);
        }
        else if (elapsed >= nextReaction)
        {
            // The offer changes only at these reactions, the first of them in the bout's first
            // frame. What is signed is therefore the offer last shown, not one worked out at the
            // clasp.
            nextReaction = elapsed + ClubHand.ReactionTime;
            club.React(View.HandsDistance, arm.Reach, elapsed);
            View.ShowOffer(offer = opening.Towards(best, club.Generosity), current);
        }
    }

    void ShowHandShakeAnimation()
    {
        (isPlaying, arm.Enabled, HandShakeStarted) = (false, false, true);
        Prefs.Delete(PlayerPrefKeys.PENDING_NEGOTIATION_TUTORIAL);
        View.ShowClasp(true);
        SoundMNG.Instance.SoundSfxNegotiationHandshake();
        // The clasp stays up for the delay before the outcome. In the tutorial nothing is
        // concluded, and EndTutorial starts the next bout.
        if (!tutorialMode)
            After(OutcomeDelay, () => Conclude(agreed: true));
    }

    void Conclude(bool agreed)
    {
        // A new contract has no second bout: failure falls back on the opening terms, and no popup
        // is shown.
        if (!renewMode)
        {
            Report(agreed ? offer : opening, agreed);
            return;
        }
        var terms = agreed ? offer : current;
        // The first bouts count at once, so that quitting the game does not undo them.
        if (retries > 0)
        {
            retries--;
            SetFixtures();
            var contract = ProgressionMNG.Instance.Contract;
            if (!agreed)
            {
                // The club starts again from what he is paid, and its limits with it: the next bout offers no more
                // than signing pays.
                contract.SetBaseSalary(opening.Salary);
                // Read after the base salary is set, because the limits are taken from the
                // contract itself.
                best = ContractTerms.Max(contract);
            }
            // After a failed bout this writes the current terms back, so the contract is saved in
            // either case.
            terms.WriteTo(contract);
            ProgressionMNG.Instance.SaveContractData();
        }
        ShowYourNewContractPopup(terms, agreed);
    }

    /// <summary>
    /// Lets him accept the terms, cancel back to the current ones or pay the coach for another
    /// bout. Accept and Cancel both end in Report.
    /// </summary>
    void ShowYourNewContractPopup(ContractTerms terms, bool agreed)
    {
        var panel = View.Add(
            new Dialog("YourNewContract", agreed ? "K_HandShake_Deal" : "K_HandShake_NoDeal", View.Depth + 1)
        );
        Button[] buttons =
        [
            new SecondaryButton("Button_Renew", "K_HandShake_Again") { IsEnabled = CoachAllowsRenew },
            new QuietButton("Button_Cancel", "K_Cancel", () => Report(current, agreed: false)),
            new TextButton("Button_Accept", "K_Accept", Theme.MainPlate, () => Report(terms, agreed)),
        ];
        // What trying again costs with the coach, told as his bar tells it.
        var relations = RelacionesMNG.Instance;
        var stake = new RelationStake(
            "Container_Stake",
            "Icon_Social_Coach",
            "Label_CoachCost",
            RelacionesMNG.COACH,
            relations.BaseOf(RelacionesMNG.COACH),
            -RenewCosts
        )
        {
            Height = 120,
        };
        panel.Body.AddRange(
            new TermsTable().Show(current, terms),
            buttons[0],
            stake,
            new Label("Label_Cost", Theme.Caption)
            {
                // How well they must get on, in the figure of his bar.
                Text = Wording.Of(
                    "K_HandShake_AgainCost",
                    ("$needed", (int)MathF.Ceiling(RelationScale.Shown(RelacionesMNG.COACH, RenewNeeds)))
                ),
            }
        );
        panel.Buttons.AddRange(buttons[1], buttons[2]);
        buttons[0].OnClick.Add(OnRenewClicked);

        void OnRenewClicked()
        {
            // Locks all three answers for the delay, so that he can neither pay twice nor accept
            // terms while the next bout is on its way.
            foreach (var button in buttons)
                button.IsEnabled = false;
            relations.IncrementarRelacion(RelacionesMNG.COACH, -RenewCosts);
            stake.Play(0.6f);
            // Worked out from the team's own strength each time, so repeated bouts do not
            // compound: 80 gives 84 every time, and 96 gives 100.8, cut to 100. The time limit
            // stays as it was.
            strength = Math.Min(DataManager.Instance.Equipos[teamID].Fuerza * RenewHardening, 100);
            After(
                OutcomeDelay,
                () =>
                {
                    panel.Destroy();
                    Reset();
                }
            );
        }
    }

    /// <summary>
    /// Leaves the minigame's node standing; the subscriber gets the terms last, after the menu
    /// music is back.
    /// </summary>
    void Report(ContractTerms terms, bool agreed)
    {
        if (agreed)
            SoundMNG.Instance.SoundSfxNegotiationEnd();
        SoundMNG.Instance.PlayBackgroundMusic(SoundMNG.BackGroundMusic.MainMenu);
        OnNegotiationFinishedCallback?.Invoke(terms.Salary, terms.Goals, terms.Assists);
    }
}
