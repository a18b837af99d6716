/*
 * Builds the truck once, when the type is initialised, and gives the same model to each caller.
 * Cab and bed stand on a chassis whose top is at 0.22, with the cab towards +z.
 */
namespace Roadstead.Content.Models;

/// <summary>The construction vehicle.</summary>
public static class VehicleModel
{
    /// <summary>A small yellow truck that drives towards +z.</summary>
    public static Model Truck { get; } = Model.Build(m =>
    {
        m.Up(0.12f).Box(0.56f, 0.1f, 1.3f, Paint.Slate);

        var cab = m.At(0, 0.22f, 0.4f).Box(0.66f, 0.24f, 0.52f, Paint.Gold);
        cab.At(0, 0.24f, -0.04f).Taper(0.62f, 0.42f, 0.22f, 0.56f, 0.32f, Paint.Glass).Up(0.22f).Box(0.6f, 0.05f, 0.38f, Paint.Gold);
        // The lamp stands on the roof: 0.24 of cab, 0.22 of glass and 0.05 of roof make 0.51.
        cab.At(0, 0.51f, -0.04f).Box(0.12f, 0.07f, 0.1f, Paint.Ember);
        cab.At(0, 0.06f, 0.26f).Turn(180).Row(2, 0.42f, lamp => lamp.Panel(0.13f, 0.1f, Paint.White));

        var bed = m.At(0, 0.22f, -0.28f).Taper(0.62f, 0.72f, 0.32f, 0.72f, 0.8f, Paint.Gold).Up(0.325f)
            .Patch(0.6f, 0.68f, Paint.Orange.Shade(0.75f));
        bed.Turn(12).Box(0.36f, 0.16f, 0.42f, Paint.Timber, Paint.CutWood);

        // Opposite quarter turns make the wheels of both sides face outward.
        for (var side = -1; side <= 1; side += 2)
            m.At(side * 0.3f, 0.15f, 0).Turn(-side * 90).Row(2, 0.8f, wheel => wheel.Drum(0.16f, 0.13f, Paint.Coal, Paint.Slate));
    });
}
