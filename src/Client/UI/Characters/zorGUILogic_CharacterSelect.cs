/*
 * Drives the character screen: three portraits, a panel for the picked character, and its model on
 * the lobby stage. SetData settles the pick from the way of entry, has SetExplain fill the panels,
 * then loads and builds the model; a click on a portrait takes the shorter path of SetExplain and
 * BuildModel. m_SelectCharacterIndex is the shared state, and most helpers read it through
 * Selected or SelectedRow, so it has to be set before they run. Ownership comes from the global
 * character list, and decides between the stats of a real character and the table's ability bars,
 * and between the select and buy buttons.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Where a player picks a first character, switches to another, buys one more, or changes hair and face.</summary>
public sealed partial class zorGUILogic_CharacterSelect : WindowLogic
{
    /// <summary>
    /// The ability value that fills a bar: an ability of 7 sets the bar to 0.7.
    /// </summary>
    const float FullAbility = 10;
    const float InfoHeightWithoutCharacters = 490;
    const float InfoHeight = 410;

    /// <summary>In the order of the buttons.</summary>
    static readonly PCType[] Offered = [PCType.Ghost, PCType.Rory, PCType.Samurai];

    /// <summary>
    /// The character on show, which need not be owned or current; the current one is
    /// ms_LastSelect_CharacterID.
    /// </summary>
    public PCType m_SelectCharacterIndex;

    List<CharacterBtn> m_CharacterBtn = [];
    List<Slider> _abilityBars = [];
    Node m_Back = null!,
        m_CharacterInfo = null!,
        m_CharacterStatBG = null!;
    Label m_UserName = null!,
        m_CharacterName = null!,
        m_GearScore = null!,
        m_Attack = null!,
        m_Defense = null!,
        m_HP = null!;
    Label m_Explain = null!,
        m_BuyCharacterLabel = null!,
        m_BuyCharacterLockLabel = null!;
    Button m_SelectCharacter = null!,
        m_BuyCharacter = null!,
        m_MainSelectBtn = null!;
    Sprite m_BuyCharacterIcon = null!;
    zorWidgetTypeWriterEffect m_ExplainTypeWriteEffect = null!;
    ExperienceGauge _experience = null!;

    protected override string ViewName => "FrmCharacterSelect";

    /// <summary>
    /// Priced by how many characters the account would then have: with one owned, the price for
    /// number 2 is looked up. Null when the table offers none.
    /// </summary>
    static zorTableCommon.CharacterCreatePrice? NextPrice =>
        zorTableCommon.Instance.GetCharCreatePrice(ms_CharacterList.Count + 1);

    int Selected => (int)m_SelectCharacterIndex;

    /// <summary>
    /// True when the character on show is also the one the account now plays.
    /// </summary>
    bool IsCurrentSelected => Selected == ms_LastSelect_CharacterID;

    zorTableCharacter.CharacterData? SelectedRow =>
        zorTableCharacter.Instance.GetDataByCharType(m_SelectCharacterIndex, 1);

    /// <summary>Fills the screen for the way that the player came, and builds the model.</summary>
    public async Routine SetData(EnterCharacterType entry)
    {
        (ms_GameLoadingType, ms_QaulityModel) = (GameLoadingType.None, QaulityModel.Lobby);
        var isNew = entry == EnterCharacterType.New_Login;
        var isKnown = entry is EnterCharacterType.New_Login or EnterCharacterType.Login or EnterCharacterType.Lobby;
        // For any other way of entry the back button, the panel's height and the pick stay as they
        // were, so a return to the screen keeps its state.
        if (isKnown)
        {
            // The back button leads to the lobby, so it is offered only to a player who came from
            // there.
            m_Back.SetActive(entry == EnterCharacterType.Lobby);
            m_CharacterInfo.LocalPosition = m_CharacterInfo.LocalPosition with
            {
                Y = isNew ? InfoHeightWithoutCharacters : InfoHeight,
            };
            // An account without a character has no current one to show, so the first portrait is
            // picked for it.
            m_SelectCharacterIndex = isNew ? Offered[0] : (PCType)ms_LastSelect_CharacterID;
        }
        // A previewed type wins over the pick made above.
        if (ms_Preview_PCType != PCType.None)
            m_SelectCharacterIndex = ms_Preview_PCType;
        // A type just previewed is drawn in the panels as well as on the stage: panels left on another character
        // would offer its buttons for the one on the stage, and a choice or purchase would name the wrong one.
        if (isKnown || ms_Preview_PCType != PCType.None)
            SetExplain(m_SelectCharacterIndex);
        // Without a stage the panels are already filled, and only the model is left out.
        if (zorLobbyMain.Existing is not { } stage)
        {
            await Wait.Frame;
            return;
        }
        if (SelectedRow is not { } row)
        {
            if (ms_WriteLog)
                Log.Error("CharacterTable is Null  >>  ");
            return;
        }
        stage.InitCharacterSelectCameraData();
        // The row's resources have to be loaded before GetModel is asked for the model.
        await row.Load();
        if (row.GetModel() is not { } model)
        {
            if (ms_WriteLog)
                Log.Error("GetModel is Null    >>  ");
            return;
        }
        // Runs on the loaded model before the stage builds and plays it.
        zorGameSystem.WarmFirstClip(model);
        await stage.Run(BuildModel(stage, isOwned: !isNew && ms_CharacterList.Count > 0));
        await Wait.Frame;
    }

    /// <summary>
    /// Lifts the lock only after the view is up.
    /// </summary>
    public void DoShow()
    {
        ShowView();
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// Redraws all that depends on the picked type. Set m_SelectCharacterIndex to the same type
    /// first: the name and portraits use the argument, but SetCharacterInfo reads Selected, so a
    /// mismatch would mix two characters' figures.
    /// </summary>
    public void SetExplain(PCType type)
    {
        var character = GetCharacterByType((int)type);
        var row = zorTableCharacter.Instance.GetDataByCharType(type, 1);
        m_CharacterBtn.ForEach(button => button.Show(type));
        m_CharacterName.Text = GetCharName(type);
        SetCustomizing();
        // These parts make sense only for an owned character; the ability panel takes their place
        // for one that is not.
        foreach (
            var part in new[] { m_CharacterInfo, m_MainSelectBtn.Node, m_CustomizingChangeBtn.Node, m_ResetBtn.Node }
        )
            part.SetActive(character is not null);
        m_CharacterStatBG.SetActive(character is null);
        if (character is not null)
            SetCharacterInfo(character);
        else if (row is not null)
            SetStat(row);
        // Taking is free for a character already owned, and for any character while the account
        // has none.
        OfferCharacter(isFree: character is not null || ms_CharacterList.Count == 0);
        // The text is put in before the effect starts, as both sit on the Explain node. A missing
        // row leaves the text empty and the bars untouched.
        m_Explain.Text = row?.GetDes() ?? "";
        m_ExplainTypeWriteEffect.DoStart();
    }

    /// <summary>The stage calls this when the intro has ended. The buttons work throughout, so nothing changes.</summary>
    public void SetEnableAllBtn(bool enabled) { }

    protected override void Bind()
    {
        // Numbers start at 1 in the order of Offered, so the third type gets the nodes
        // Character03_Btn, State03_Label and so on. Reordering Offered moves types to other
        // portraits.
        m_CharacterBtn = [.. Offered.Select((type, index) => new CharacterBtn(View, index + 1, type))];
        m_CharacterBtn.ForEach(button => button.m_Btn.OnClick(() => OnClick_Character(button.Type)));
        (m_Back, m_CharacterInfo, m_CharacterStatBG) = (Find("Back"), Find("Character_Info"), Find("Stat"));
        (m_UserName, m_CharacterName) = (Find<Label>("Uesr_Name"), Find<Label>("Character_Name"));
        (m_GearScore, m_Attack) = (Find<Label>("GearScore_Label"), Find<Label>("Damage_Label"));
        (m_Defense, m_HP) = (Find<Label>("Defense_Label"), Find<Label>("HP_Label"));
        _experience = new(m_CharacterInfo);
        _abilityBars = FindNumbered("Slider{0}").ConvertAll(bar => Find<Slider>(bar.Name));
        (m_Explain, m_ExplainTypeWriteEffect) = (Find<Label>("Explain"), Find<zorWidgetTypeWriterEffect>("Explain"));
        (m_BuyCharacterIcon, m_BuyCharacterLabel) = (Find<Sprite>("Buy_Icon"), Find<Label>("Buy_Label"));
        m_BuyCharacterLockLabel = Find<Label>("Lock_Label");
        m_SelectCharacter = OnClick("Select_Btn", OnClick_SelectCharacter);
        m_BuyCharacter = OnClick("Buy_Btn", OnClick_BuyCharacter);
        m_MainSelectBtn = OnClick("MainSelect_Btn", OnClick_MainSelect);
        OnClick("Back_Btn", () => zorMainSystem.GoTo(GameState.Lobby));
        OnClick("CostumeVeiw_Btn", OnClick_PreviewCostumeBtn);
        // Drags over this area go to the lobby's event object, and are dropped while there is
        // none.
        Find("CharacterDragArea").OnDrag((_, delta) => zorLobbyEvent.Existing?.OnDrag(delta));
        BindCustomizing();
    }

    /// <summary>
    /// Brings time back to normal speed, so that a scale still in force here does not carry over to
    /// the next screen.
    /// </summary>
    protected override void OnHidden() => Clock.Scale = 1;

    /// <summary>
    /// The preview reads the pick as it stands; coming back runs the entry again, which starts from the current
    /// character, or Ghost's for a first character.
    /// </summary>
    void OnClick_PreviewCostumeBtn()
    {
        // Either step is skipped when the stage or the object is missing, and the change of screen
        // goes ahead.
        zorLobbyMain.Existing?.m_CharacterSelectActor.OrNull()?.m_MotionContorller.OrNull()?.m_Animation.Stop();
        zorLobbyMain.Existing?.m_CharacterSelectLight.OrNull()?.SetActive(true);
        zorMainSystem.GoTo(GameState.PreviewCostume);
    }

    /// <summary>
    /// Reads the pick and the chosen clothes, hair and face at the moment of the call, so they must
    /// be settled first. SetData waits for the routine, while a click only starts it.
    /// </summary>
    Routine BuildModel(zorLobbyMain stage, bool isOwned) =>
        stage.MakePC_CharacterSelect(
            SelectedRow,
            isOwned,
            m_SelectClothesIndex,
            m_SelectHairIndex,
            m_SelectFaceIndex,
            playsIntro: true
        );

    void OnClick_Character(PCType type)
    {
        // Comes before the check for the same portrait, so clicking the one already picked still
        // restores normal speed.
        Clock.Scale = 1;
        if (type == m_SelectCharacterIndex)
            return;
        // The assignment happens before SetExplain runs, which the code beneath it relies on.
        SetExplain(m_SelectCharacterIndex = type);
        // The stage lifts the lock once the model stands, so without a stage there is no lock to wait for.
        if (zorLobbyMain.Existing is not { } stage)
            return;
        zorMainSystem.ShowLock();
        stage.Start(BuildModel(stage, GetCharacterByType(Selected) is not null));
    }

    void SetCharacterInfo(HttpResponse.CharacterList.Result character)
    {
        // Filled by GetStat in the order attack, defence, HP, which the last line reads back.
        var stats = new int[3];
        if (IsCurrentSelected)
            GetStat(ref stats);
        else
            GetStat(ref stats, Selected);
        // The current character's score comes from the centre's figures and another's from its
        // sub-character record, which can be missing.
        var score = IsCurrentSelected
            ? GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All)
            : GetSubCharacter(Selected)?.GetGearScore(GearScoreType.All);
        m_UserName.Text = ms_Nickname;
        _experience.Show(character);
        // A character whose record has not come yet keeps the score shown before.
        if (score is { } known)
            m_GearScore.Text = $"{known:n0}";
        (m_Attack.Text, m_Defense.Text, m_HP.Text) = ($"{stats[0]}", $"{stats[1]}", $"{stats[2]}");
    }

    void SetStat(zorTableCharacter.CharacterData row)
    {
        // Zip pairs the bars with the abilities in order and stops at the shorter list, so a bar
        // beyond the fifth would keep its value.
        foreach (
            var (bar, ability) in _abilityBars.Zip([
                row.m_Ability_1,
                row.m_Ability_2,
                row.m_Ability_3,
                row.m_Ability_4,
                row.m_Ability_5,
            ])
        )
            bar.Value = ability / FullAbility;
    }

    /// <summary>A second character is for sale only once the first has come through the guided stages.</summary>
    void OfferCharacter(bool isFree)
    {
        var lastGuided = zorTableTutorial.Instance.m_TutorialEndStageIndex;
        // Locks only with exactly one character, no episode record for the last guided stage, and
        // a pick that is not free. Then the buy button shows but is disabled, the label names the
        // stage to clear and no price appears. With two characters owned the stage is not checked.
        var isLocked = !isFree && ms_CharacterList.Count == 1 && GetEpisode(lastGuided) is null;
        var stage = isLocked ? zorTableStage.Instance.GetStageByIndex(lastGuided) : null;
        var price = isFree || isLocked ? null : NextPrice;
        m_SelectCharacter.SetShown(isFree);
        m_BuyCharacter.SetShown(!isFree);
        m_BuyCharacter.Enabled = !isLocked;
        m_BuyCharacterLockLabel.SetShown(stage is not null);
        m_BuyCharacterLockLabel.Text = Str(Texts.ClearStageToOpen, stage?.m_Division, stage?.m_Stage_id);
        m_BuyCharacterLabel.SetShown(price is not null);
        m_BuyCharacterLabel.Text = $"{price?.m_Amount:n0}";
        // Without a price, or with another kind of asset, the icon keeps its last sprite.
        if (price?.m_AssetType is UserAssetType.Mineral or UserAssetType.Gold)
            m_BuyCharacterIcon.SpriteName =
                price.m_AssetType == UserAssetType.Gold ? "Icon_Money_Gold" : "Icon_Money_Cash";
    }

    /// <summary>One of the three portraits.</summary>
    sealed class CharacterBtn(Node view, int number, PCType type)
    {
        public readonly Node m_Btn = view.Require($"Character{number:00}_Btn");
        readonly Node m_PossessionLabel = view.Require($"State{number:00}_Label");
        readonly Node m_SelectedEff = view.Require($"Character{number:00}_Active_FX");
        readonly Node m_MainStarIcon = view.Require($"Character{number:00}_MainIcon");

        public PCType Type => type;

        /// <summary>
        /// Draws all the marks from the global data each time, so call it again after a change of
        /// pick, ownership or main character. The star needs ownership as well as a matching
        /// vs1_character.
        /// </summary>
        public void Show(PCType selected)
        {
            var isOwned = GetCharacterByType((int)type) is not null;
            m_SelectedEff.SetActive(type == selected);
            m_PossessionLabel.SetActive(isOwned);
            m_MainStarIcon.SetActive(isOwned && ms_Userinfo.vs1_character == (int)type);
        }
    }
}
