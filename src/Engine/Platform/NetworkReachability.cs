namespace MotoBrawl.Engine.Platform;

/// <summary>Whether the network can be reached, as far as the machine knows.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
