namespace FugaMeme.Services.Ads;

/// <summary>The network of this run: the house network with the run's settings unless replaced (tests).</summary>
public static class AdNetwork
{
    static IAdNetwork? _current;

    public static IAdNetwork current
    {
        get => _current ??= new HouseAdNetwork(AdSettings.Load());
        set => _current = value;
    }
}
