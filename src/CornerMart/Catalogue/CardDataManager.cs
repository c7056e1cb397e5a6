namespace CornerMart;

/// <summary>The card catalogue asset: every card character, in authored order (pack openings draw by position).</summary>
public sealed class CardDataManager
{
    /// <summary>The records; lookups take the first one of a character.</summary>
    public List<CardData> cardDatas = [];

    /// <summary>Appends the record unless a record of its character is already listed.</summary>
    public void AddCard(CardData cardData)
    {
        if (!cardDatas.Exists(c => c.cardType == cardData.cardType))
        {
            cardDatas.Add(cardData);
        }
    }

    /// <summary>Has no effect: the catalogue is authored in its content file and the running game never edits it.</summary>
    public void RemoveCard(CardData cardData)
    {
    }

    /// <summary>Has no effect, for the same reason: the one field play changes is meant to last only until the game ends.</summary>
    public void Save()
    {
    }
}
