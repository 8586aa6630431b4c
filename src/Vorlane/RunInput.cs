using Vorlane.Engine.Input;

namespace Vorlane;

/// <summary>Where a host sends each frame's input (the recording) and where it takes it from instead (a replay).</summary>
internal sealed record RunInput(IFrameInputSink? Recording, IFrameInputSource? Playback);
