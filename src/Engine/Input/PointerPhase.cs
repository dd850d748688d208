/*
 * Names the steps of a touch on a target that PointerRouter passes to its TargetEvent listeners.
 */
namespace Engine.Input;

public enum PointerPhase
{
    Pressed,
    Released,
    Tapped,
}
