using FugaMeme.Engine.Rendering;

namespace FugaMeme.Services.Ads;

/// <summary>
/// Where creatives come from. Answers every request exactly once, later and on any thread, with a creative or
/// with null when the unit has nothing to show (no fill, no creatives, a failure).
/// </summary>
public interface IAdServer
{
    /// <summary>Starts getting ready to serve (reading its catalogue) in the background.</summary>
    void Prepare();

    void Request(AdFormat format, string unitId, Action<Texture2D?> reply);
}
