using Delve.SoundGen.Synth;

namespace Delve.SoundGen.Effects;

/// <summary>One effect slot of the sound manager: what it is called, when the game plays it, and its layers.</summary>
public sealed record EffectRecipe(int Slot, string Name, string Use, IReadOnlyList<Layer> Layers)
{
    public string File => $"sfx_{Slot:00}.wav";
}
