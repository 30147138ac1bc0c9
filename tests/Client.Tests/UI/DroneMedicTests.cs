namespace Dronefall.Client.Tests;

/// <summary>The experience items of the drone screen: the units that a slider's step stands for.</summary>
public sealed class DroneMedicTests
{
    /// <summary>Each step reads as its own count, also where the step's fraction times the stock falls short of it.</summary>
    [Theory]
    [InlineData(23, 7)]
    [InlineData(37, 3)]
    [InlineData(41, 1)]
    [InlineData(10, 3)]
    [InlineData(10, 10)]
    [InlineData(1, 0)]
    public void A_slider_step_reads_as_the_units_it_stands_for(int stock, int step)
    {
        var slider = new Node("Item01_Slider").Add(new Slider { Steps = stock + 1 });
        slider.Value = (float)step / stock;
        Assert.Equal(step, zorGUILogic_Drone.UseCountAt(slider, stock));
    }
}
