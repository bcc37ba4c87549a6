namespace Nuzzlewick.Frontend;

// The settings popup's fixed addresses: the support mailbox and the store pages of the maker's other games.
public static class SettingLinks
{
    public const string SupportMailbox = "hello@pipwhisk.example";

    public const string MailSubject = "Nuzzlewick Bug Report / etc";

    public static readonly string[] MoreGames =
    {
        "https://pipwhisk.example/apps/bunny-bakery",
        "https://pipwhisk.example/apps/kitten-cloud",
        "https://pipwhisk.example/apps/puppy-parade",
        "https://pipwhisk.example/apps/otter-orchard",
        "https://pipwhisk.example/apps/panda-picnic",
        "https://pipwhisk.example/apps/duckling-dash",
        "https://pipwhisk.example/apps/hedgehog-hollow",
        "https://pipwhisk.example/apps/penguin-pudding",
    };

    // The more-games names shown on their buttons, in the order of the addresses.
    public static readonly string[] MoreGameTitles =
    {
        "Bunny Bakery", "Kitten Cloud", "Puppy Parade", "Otter Orchard",
        "Panda Picnic", "Duckling Dash", "Hedgehog Hollow", "Penguin Pudding",
    };
}
