using CharacterRow = Dronefall.Client.zorTableCharacter.CharacterData;

namespace Dronefall.Client;

// The steps that the builders of all screens share.
public sealed partial class zorLobbyMain
{
    /// <summary>
    /// The latest request for each place. Fault mended: an earlier one that is still loading gives up, as finishing
    /// last it would put back the outfit or the drone that the player had just changed.
    /// </summary>
    [NotCopied]
    readonly Dictionary<string, object> _latestBuilds = [];

    /// <summary>For each place, the wait after which its model goes back to its idle.</summary>
    [NotCopied]
    readonly Dictionary<string, Routine> _idleReturns = [];

    static CharacterRow? CurrentRow =>
        zorGlobalData.GetCharacterByType(zorGlobalData.ms_LastSelect_CharacterID) is { } character
            ? RowOf(character.character_type, character.level)
            : null;

    /// <summary>
    /// Dresses a model. It goes on to the end even if its caller is stopped, and ends with the model: one taken away
    /// while it loads, as an earlier build's on a podium that is filled again, is dressed no further.
    /// </summary>
    public async Routine SetupEquip(zorActorLobby actor, Node bone, Outfit outfit)
    {
        var dressing = Run(actor.UpdateEquipAll(outfit.ToEquipParam(), bone, outfit.ShowsCostume, outfit.ShowsCostume));
        actor.EndWith(dressing);
        await dressing;
    }

    static CharacterRow? RowOf(int type, int level = 1) =>
        zorTableCharacter.Instance.GetDataByCharType((PCType)type, level);

    static void Dismiss(zorActorLobby? actor) => actor.OrNull()?.m_AutoDestroy = true;

    static void DestroyAtOnce(ref zorActorLobby? slot)
    {
        slot.OrNull()?.Node.Destroy();
        slot = null;
    }

    static void Replace(ref zorActorLobby? slot, zorActorLobby? actor)
    {
        Dismiss(slot);
        slot = actor;
    }

    static void Replace(IList<zorActorLobby?> slots, int index, zorActorLobby? actor)
    {
        Dismiss(slots[index]);
        slots[index] = actor;
    }

    static zorActorLobby HiddenCopy(Node template, Node parent, string name)
    {
        var copy = template.Copy(parent, copy => copy.SetActive(false));
        copy.Name = name;
        return copy.GetOrAdd<zorActorLobby>();
    }

    static void ShowShadowIfWanted(zorActorLobby actor)
    {
        if (zorGlobalData.ms_Quality_Shadow == Quality_Shadow.On)
            actor.ShowShadow();
    }

    static void Place(Node model, Vector3 position, Vector3 angles) =>
        (model.LocalPosition, model.LocalAngles) = (position, angles);

    /// <summary>Claims a place. The answer tells whether that request is still the latest.</summary>
    Func<bool> Claim(string place)
    {
        var request = _latestBuilds[place] = new();
        return () => _latestBuilds[place] == request;
    }

    /// <summary>A dressed and shown character, or null if it has no model, lost its set or was overtaken.</summary>
    /// <param name="position">Asked before the model is loaded; a place's position also sets the type's glow and light.</param>
    /// <param name="missingModel">What to log, before the type, when the model cannot be had; most screens log nothing.</param>
    /// <param name="beforeCopy">What the place does once the model is had, before the copy goes under it.</param>
    /// <param name="afterCopy">What the place adds once the hidden copy stands, before it is dressed.</param>
    /// <param name="beforeShow">What the place sets on the dressed copy before it is bound and shown.</param>
    async Routine<zorActorLobby?> BuildCharacter(
        string prefix,
        CharacterRow? row,
        Outfit outfit,
        Node? parent,
        Func<Vector3>? position = null,
        Vector3 angles = default,
        string? missingModel = null,
        Action? beforeCopy = null,
        Func<Routine>? afterCopy = null,
        Action<zorActorLobby>? beforeShow = null
    )
    {
        var isLatest = Claim(prefix);
        if (row is null)
            return null;
        var placed = position?.Invoke() ?? Vector3.Zero;
        await row.Load();
        if (row.GetModel() is not { } template)
        {
            if (missingModel is not null)
                Log.Error($"{missingModel}{row.m_Type}");
            return null;
        }
        if (parent.IsGone())
            return null;
        beforeCopy?.Invoke();
        var actor = HiddenCopy(template, parent, prefix + template.Name);
        zorUtils.RemoveActorBoneMeshRenderer(actor.Node);
        if (afterCopy is not null)
            await afterCopy();
        await SetupEquip(actor, actor.Node, outfit);
        if (actor.IsGone() || !isLatest())
        {
            actor.Node.Destroy();
            return null;
        }
        Place(actor.Node, placed, angles);
        beforeShow?.Invoke(actor);
        actor.DoInit(ActorPlayerType.PC, row.m_Index);
        actor.Node.SetActive(true);
        return actor;
    }

    /// <summary>A shown drone, ship or boss, or null for the same reasons.</summary>
    /// <param name="place">Sets the copy where it stands, while it is still hidden; without it, it stands at its parent's origin.</param>
    /// <param name="beforeCopy">What the place does once the model is had, before the copy goes under it.</param>
    async Routine<zorActorLobby?> BuildModel(
        string nameFormat,
        ModelSource source,
        Node? parent,
        Func<bool> isLatest,
        bool castsShadow,
        string? missingModel = null,
        Action<Node>? place = null,
        Action? beforeCopy = null
    )
    {
        if (await source.LoadTemplate(missingModel) is not { } template || parent.IsGone() || !isLatest())
            return null;
        beforeCopy?.Invoke();
        var actor = HiddenCopy(template, parent, string.Format(nameFormat, template.Name));
        if (place is null)
            Place(actor.Node, Vector3.Zero, Vector3.Zero);
        else
            place(actor.Node);
        actor.DoInit(source.Kind, source.Id);
        // A boss keeps its agent as its set-up left it.
        if (source.Kind != ActorPlayerType.Monster)
            actor.m_NavMeshAgent.OrNull()?.Enabled = false;
        if (castsShadow)
            ShowShadowIfWanted(actor);
        actor.Node.SetActive(true);
        return actor;
    }

    async Routine Redress(zorActorLobby? actor, Outfit outfit)
    {
        if (actor.OrNull()?.GetModelRoot() is { } root)
            await SetupEquip(actor!, root, outfit);
    }

    /// <summary>Plays a motion from its start, then the idle. A new motion in the same place takes over.</summary>
    /// <param name="restartsIdle">The idle starts afresh even if it is playing, as the duel's does.</param>
    /// <param name="inSlot">The model that goes back to the idle, read when the motion ends; else the one that moved.</param>
    /// <param name="overtakes">Whether a new motion cancels the return of the one before.</param>
    void Perform(
        string place,
        zorActorLobby? actor,
        string motion,
        Action? onEnd = null,
        string idle = LobbyIdle,
        bool restartsIdle = false,
        Func<bool>? showsIdle = null,
        Func<zorActorLobby?>? inSlot = null,
        bool overtakes = true
    )
    {
        if (actor.IsGone())
            return;
        if (overtakes)
            _idleReturns.GetValueOrDefault(place)?.Stop();
        var seconds = actor.Motion(motion, forceStart: true);
        var back = ReturnToIdle(actor, seconds, idle, onEnd, restartsIdle, showsIdle, inSlot);
        if (overtakes)
            _idleReturns[place] = back;
        Start(back);
    }

    static async Routine ReturnToIdle(
        zorActorLobby actor,
        float seconds,
        string idle,
        Action? onEnd,
        bool restartsIdle = false,
        Func<bool>? showsIdle = null,
        Func<zorActorLobby?>? inSlot = null
    )
    {
        await Wait.Seconds(seconds);
        onEnd?.Invoke();
        var shown = inSlot is null ? actor : inSlot();
        if (shown.IsAlive() && showsIdle?.Invoke() != false)
            shown.Motion(idle, forceStart: restartsIdle);
    }
}
