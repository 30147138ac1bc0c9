namespace Dronefall.Builder;

/// <summary>Looks over the finished content. The build finds every class with this interface and runs them in parallel.</summary>
public interface IContentCheck
{
    void Check(ContentCatalog content, Problems problems);
}
