using Velorun.Engine;

namespace Velorun.Bench;

/// <summary>Writes one frame of scripted input into the raw device state, after the devices were read; frame counts from the scenario's start.</summary>
public delegate void InputScript(InputState raw, int frame);
