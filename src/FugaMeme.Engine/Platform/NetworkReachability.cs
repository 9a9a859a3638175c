/*
 * Tells apart no connection, a carrier's data network and a local network.
 */
namespace FugaMeme.Engine.Platform;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
