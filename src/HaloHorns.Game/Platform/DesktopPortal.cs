using System.Globalization;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Platform;

/// <summary>
/// Stands in for the portal on the desktop, beside the shell: once the shell has chosen the
/// language it reports the domain of the system's region and that nobody is signed in.
/// </summary>
public sealed class DesktopPortal : Behaviour
{
    /// <summary>Two-letter region code; the system's region unless set.</summary>
    public string region = string.Empty;

    protected override void Start()
    {
        if (region.Length == 0)
        {
            region = SystemRegion();
        }

        PortalBridge.Call(nameof(GameManagerYandex.DomenSDK), PortalDomain.OfRegion(region));
        PortalBridge.Call(nameof(GameManagerYandex.AuthFals));
    }

    private static string SystemRegion()
    {
        try
        {
            return RegionInfo.CurrentRegion.TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            // A culture with no region (the invariant one) is served internationally.
            return string.Empty;
        }
    }
}
