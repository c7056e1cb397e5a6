/*
 * Checks that the three catalogue holders keep the first record of a kind: adding another with the
 * same key does nothing, and removing leaves the list as it was. Each test fills a fresh holder
 * and compares the whole list, so order counts too.
 */
namespace CornerMart.Tests;

public class CatalogueHolderTests
{
    [Fact]
    public void A_product_of_a_listed_kind_is_not_added_and_remove_changes_nothing()
    {
        var milk = new ProductData { objectType = ObjectType.Milk, productName = "牛奶" };
        var eggs = new ProductData { objectType = ObjectType.Eggs };
        var holder = new ProductDataManager();

        holder.AddProduct(milk);
        holder.AddProduct(eggs);
        holder.AddProduct(new ProductData { objectType = ObjectType.Milk, productName = "另一种牛奶" });
        // Passes the very instance that is listed, so the unchanged list can't be put down to a
        // record that wasn't found.
        holder.RemoveProduct(milk);

        Assert.Equal([milk, eggs], holder.productDataList);
    }

    [Fact]
    public void A_shelf_of_a_listed_kind_is_not_added_and_remove_changes_nothing()
    {
        var fridge = new ShelfData { shelfType = ShelfType.Fridge, price = 350 };
        var holder = new ShelfDataManager();

        holder.AddShelf(fridge);
        // Only shelfType decides what counts as a duplicate; the different price doesn't make this
        // a new entry.
        holder.AddShelf(new ShelfData { shelfType = ShelfType.Fridge, price = 1 });
        holder.RemoveShelf(fridge);

        Assert.Equal([fridge], holder.shelfDataList);
    }

    [Fact]
    public void A_card_of_a_listed_character_is_not_added_and_remove_changes_nothing()
    {
        var pig = new CardData { cardType = CardType.小火猪, basePrice = 0.05f };
        var snake = new CardData { cardType = CardType.小海蛇 };
        var holder = new CardDataManager();

        holder.AddCard(pig);
        holder.AddCard(snake);
        holder.AddCard(new CardData { cardType = CardType.小火猪, basePrice = 9 });
        holder.RemoveCard(snake);

        Assert.Equal([pig, snake], holder.cardDatas);
    }
}
