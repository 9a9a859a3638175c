namespace FugaMeme.Services.Ads;

/// <summary>
/// One advert of a unit. Loading completes later: <see cref="isLoaded"/> turns true on the main thread, in the
/// frame after the creative arrived; a load that gets nothing simply leaves it false.
/// </summary>
public interface IAdvert
{
    string unitId { get; }
    bool isLoaded { get; }
    /// <summary>Asks for a creative; a newer load replaces the answer of an older one still on its way.</summary>
    void Load();
}
