namespace Dronefall.Builder;

/// <summary>The talks inside battles, of one kind of stage. The build finds every class with this interface.</summary>
public interface IBattleTalks
{
    IEnumerable<zorTableTutorial.TutorialIngameGroup> Talks { get; }
}

/// <summary>Gathers the guides and the talks inside battles.</summary>
public sealed class TutorialTable : TableRecipe<zorTableTutorial>
{
    protected override zorTableTutorial Make() =>
        new()
        {
            m_TutorialOutList = GuideScripts.Rows(),
            m_TutorialInList =
            [
                .. Discovery.OneOfEach<IBattleTalks>(GetType().Assembly).SelectMany(source => source.Talks),
            ],
        };
}
