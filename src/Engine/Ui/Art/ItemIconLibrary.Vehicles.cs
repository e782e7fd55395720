/*
 * Adds the painters for the road and offroad wheels to the shared Drawn table, each built from
 * concentric circles around (64, 64) and painted from the tyre inwards.
 */
namespace Coastborne.Engine.Ui.Art;

/// <summary>Pictures of the car parts: a road tyre with a smooth tread and an offroad one with blocks.</summary>
public static partial class ItemIconLibrary
{
    private static void AddVehiclePictures()
    {
        Drawn["icon_car_wheel_road"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Circle(new(64, 64), 48), Rgb(0x242424));
            Fill(c, x, y, Shapes.Ring(new(64, 64), 40, 2), Rgb(0x3c3c3c));
            Fill(c, x, y, Shapes.Circle(new(64, 64), 24), Rgb(0xc9ced3));
            Fill(c, x, y, Shapes.Circle(new(64, 64), 7), Rgb(0x6f7a86));
        };
        Drawn["icon_car_wheel_offroad"] = (c, x, y) =>
        {
            Fill(c, x, y, Shapes.Circle(new(64, 64), 50), Rgb(0x1c1c1c));
            for (int i = 0; i < 12; i++)
            {
                // Twelve blocks sit 30 degrees apart. They reach 45 + 7 = 52 from the centre, 2
                // past the tyre's radius of 50, which gives the bumpy edge.
                float a = i * MathF.Tau / 12f;
                Fill(c, x, y, Shapes.Circle(new(64 + 45 * MathF.Cos(a), 64 + 45 * MathF.Sin(a)), 7), Rgb(0x383838));
            }
            Fill(c, x, y, Shapes.Circle(new(64, 64), 24), Rgb(0xd4a017));
            Fill(c, x, y, Shapes.Circle(new(64, 64), 8), Rgb(0x7a5c0a));
        };
    }
}
