/*
 * Accepts calls that carry one nullable object and does nothing with them: each handler here has
 * an empty body, so a call ignores its argument, null included, and leaves the runner's state as
 * it was.
 */
namespace HaloHorns.Game.Runner;

// The look that follows the balance, pickups, deed interactions, characters and pauses.
public sealed partial class PlayerController
{
    public void RefreshFraction(object? obj) { }
    public void DoorTriggerEnter(object? obj) { }
    public void DoorTriggerExit(object? obj) { }
    public void ShowDamageNumber(object? obj) { }
    public void TriggerDevilRole(object? obj) { }
    public void TriggerAngelRole(object? obj) { }
    public void TriggerQuestionRole(object? obj) { }
    public void ChangeSky(object? obj) { }
    public void LockRefreshScore(object? obj) { }
    public void ShowGiftBoxPanelType(object? obj) { }
    public void DestroyGiftBox(object? obj) { }
    public void TextScale(object? obj) { }
}
