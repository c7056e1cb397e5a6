using System.Globalization;
using System.Text.RegularExpressions;
using CornerMart.Platform;
using Xunit.Abstractions;

namespace CornerMart.Tests;

/// <summary>
/// The road of one sale, played through the HUD by the pilot's fingers from a store that owns a shelf and has money:
/// order at the terminal, carry the box to a layer that takes it, stock it, price it, open for business, and ring
/// up the first customer at the counter. The books must balance afterwards.
/// </summary>
public class RoadOfOneSaleTests(ITestOutputHelper output) : IDisposable
{
    private const float StartMoney = 300f;

    private readonly GameHarness game = new(seed: 7);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Ordering_stocking_pricing_opening_and_ringing_up_a_customer_balance_money_experience_tasks_and_the_record()
    {
        PlayerPrefs.SetInt("Guided", 1);
        PlayerPrefs.SetFloat("Money", StartMoney);
        PlayerPrefs.SetInt("PurchasedShelfNum", 2);
        Autopilot.Install();
        game.LoadStore();
        var pilot = EngineObject.FindObjectOfType<Autopilot>()!;
        var paid = new Dictionary<Product, (float Price, float Cost)>();

        game.Until("the pilot orders, stocks, prices, opens and rings up a customer", () => Watch(paid) && pilot.CustomersServed >= 1, 8f * 60f);
        pilot.gameObject.SetActive(false);
        game.Until("the paid goods leave the counter", () => Watch(paid) && paid.Keys.All(g => !EngineObject.IsAlive(g)), 2f);
        var sales = paid.Values.Select(v => v.Price).ToList();

        var profile = PlayerPrefsManager.instance;
        var ordered = Orders().Sum(o => o.Boxes * ProductManager.instance.GetProductByType(o.Kind)!.priceAbox);
        output.WriteLine($"ordered {ordered}, sold {string.Join(" + ", sales)}, money {profile.money}, experience {profile.experience}");
        Assert.NotEmpty(sales);
        Assert.Equal(sales.Count, pilot.GoodsRungUp);
        // The store may also have grown by an expansion with its money.
        var expanded = TerminalPanel.ExpansionCosts.Take(profile.expansionCount).Sum();
        Assert.Equal(StartMoney - ordered - expanded + sales.Sum(), profile.money, 2);
        Assert.Equal(2, PlayerPrefs.GetInt("PurchasedShelfNum"));

        // Each paid good earns its price less its cost; the first task counts the goods.
        Assert.Equal(paid.Values.Sum(v => v.Price - v.Cost), profile.experience, 2);
        Assert.Equal(sales.Count, PlayerPrefs.GetInt("Task_fixed_0"));
        Assert.Equal($"收银10次：{sales.Count}/10", EngineObject.FindObjectOfType<GameUIManager>()!.currentTaskDescription.text);

        // Every priced layer is in the saved record with its kind and price.
        var record = PlayerPrefs.GetString("ShelfInfo");
        foreach (var layer in profile.shelfInfo.Values.SelectMany(s => s.shelfLayers).Where(l => l.price > 0f))
        {
            var price = layer.price.ToString(CultureInfo.InvariantCulture);
            Assert.Contains($",{layer.shelfLayerProductType},", record, StringComparison.Ordinal);
            Assert.Contains($",{price};", record, StringComparison.Ordinal);
        }

        game.AssertNoErrors();
    }

    // A good being paid slides off the counter for half a second before it goes: note each one as it starts.
    private static bool Watch(Dictionary<Product, (float Price, float Cost)> paid)
    {
        foreach (var good in EngineObject.FindObjectsOfType<Product>().Where(p => p.isBePay))
        {
            paid.TryAdd(good, (good.productLayerPrice, good.cost));
        }

        return true;
    }

    private IEnumerable<(ObjectType Kind, int Boxes)> Orders() =>
        game.Logs.At(LogLevel.Info)
            .Select(l => Regex.Match(l, "^进货:(\\w+?)(\\d+)件$"))
            .Where(m => m.Success)
            .Select(m => (Enum.Parse<ObjectType>(m.Groups[1].Value), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
}
