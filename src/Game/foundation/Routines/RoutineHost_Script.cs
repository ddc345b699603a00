using Platform.Scene;

namespace Pemblin;

/// <summary>The shared routine host: a persistent object that runs every routine not owned by a component.</summary>
public sealed class RoutineHost_Script : Behaviour
{
}
