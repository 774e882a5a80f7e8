/*
 * Tells apart restarting a main voice, adding an overlapping one and stopping.
 */
namespace Ringfall.Engine.Audio;

public enum AudioPlayKind
{
    Play,
    OneShot,
    Stop,
}
