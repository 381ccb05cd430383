/*
 * Holds the secret and the word list that EncryptedPlayerPrefs hashes together with a value's type
 * and text, and checks their shape. A write stores the index of the word it used, and a read looks
 * the word up again by that index, so the order of the list matters as much as its content.
 * PreferenceCheckWordCount ties the two sides together: it scales the random pick on a write and
 * bounds the stored index on a read. Both properties can be set at initialization, which is why
 * their shape is validated.
 */
using System.Collections.ObjectModel;

namespace Kelpo.Game.Core;

public sealed partial class GameSettings
{
    /// <summary>Number of words in <see cref="PreferenceCheckWords"/>; a stored word index outside it fails the check.</summary>
    public const int PreferenceCheckWordCount = 143;

    /// <summary>
    /// These limits are constants because the patterns in ValidatePreferenceCheck accept only
    /// compile-time values.
    /// </summary>
    private const int PreferenceCheckKeyLength = 22;
    /// <summary>
    /// Both word limits are inclusive: "33ukh", with 5 characters, is just long enough.
    /// </summary>
    private const int MinWordLength = 5;
    private const int MaxWordLength = 20;

    // Never change these two: every stored value would fail its check and the player's profile would be lost.

    /// <summary>The secret mixed into the check of every encrypted preference (22 ASCII letters and digits).</summary>
    public string PreferenceCheckKey { get; init; } = "UOhNQG9kl1BMTyFgHCtPAl";

    /// <summary>The words one of which, picked at random per write, is mixed into an encrypted preference's check.</summary>
    public IReadOnlyList<string> PreferenceCheckWords { get; init; } = new ReadOnlyCollection<string>(
    [
        "fghzs1jghdghj", "33ukh", "rqhgdsyc", "250qqkozpkdwomjdv", "hqkicvdhp", "2zp6h", "x779xaeqw6016cijv",
        "rs58sfnx1", "y11hof", "halrsk6", "o23x2ijvu", "xa19yocmlra", "zyusgb2", "hdp3lyv4ssykvp0", "dsi1tb5ka",
        "86g6lsqwhe8xbc08dy", "ayl7lx26xi4ozfs2eea", "d9vtl4", "efnlnnd18w", "r2eari", "maepo7", "idgxafj40",
        "g6sb4znfvkqon7ovbu59", "g2z82b111kjucexo4r", "cpxg799pk", "2je71", "9ld0uyy8nc043xafegum",
        "froi78w3ga70jgkq7", "pqiql12cy", "qi4uy", "blo42ag1ixcw", "l0mci2byhpmnbx", "1o5wqykbe0rhz5if6ey",
        "fxydfyxzuj", "wyffk", "4mgptfz0islyu", "wnf33gd7", "84048pb", "pr9wu34gt", "q2aukrf722d47",
        "xjxmketafesvup0ho5", "9mqnuht5cqjle37b5orn", "58wt627ove4hym", "z78jxs", "4gv7n2p7vrp139gy89",
        "fff65mncsali", "akqlvluwib4y", "rpe55a5o1n7rot", "urpnkbuja7aosn", "3e4al03uw7hrpgkr9", "i1xmw",
        "mjfvwoll24l", "a0g57j0npdddia18h", "mn5qjnqf2r", "397y2e", "h6p3y66pe9c2q0", "xplycnnwtzghdp",
        "pgxqzvg0ga9s", "ybadfikl9iim9aw3", "tyk5fz8a", "p7a8smk11i0ojgxsn", "yoexl", "t2doboewydkxig2",
        "jr0aix6ik8e", "4mjwn", "1c2h9jisk1", "nlav88m8md8x5wcquu2", "6zazu6tyaxmy", "2i36f4n34ps",
        "b2ao2ht739jkrr9u6kw", "u16bsbiqvf", "11xh1txt5", "78kjffp", "bgv3fy9d4xppgik1xa0", "o2huoeoo25u", "qsz68id",
        "w64dfk1v13", "bhiomauqo986hk7uj9d", "nxswk4fqjdxkrea1i", "xi6kfllqqbxvo9c03su5", "3mig4my0cschm7m5ev",
        "vvkev", "s4vczaeen", "uodrqxal9", "wbfqz56neq", "igk9rjl", "g5m6zrc3b3cdggwljjt", "nwhwxrx953o",
        "d3wq5dhxkbjuj6m", "c3hr5lnejl03p", "1f2x9w7", "kdc8ou2txd", "pj4rfun8t7wdi8nsy", "wy8nnpo9917pbxk3",
        "cfqsf7if5g91qk7jkfa", "grpbrfvd3zxmu3", "7b36h4n4c", "71pwx52dwsv8in4dr", "t5nxhnb8tl", "l0xkqbefjzyhouqd6",
        "2qnh5ejcowmr3im4", "ru85lh8gsltcxm7xr", "lyrdebp82l142z00", "lh7khu", "oga9zhpphgzvoz", "q625zndmw602mdc",
        "8vwa948qshtnw2344x", "zrbvabvfs3cibqhc", "246jpp", "t7kiawcx64zn", "tfzekh5vunj4jk0qpv", "sg8mp547ageqmam",
        "jftgc2qd5f1gv6mrxfam", "n014zcgjo88", "huzo4t6ecb", "7byclhltairueej9m", "al2mwb9", "oiee5tse8fny23pq",
        "bnvi03shqo1bua", "tyrjzv", "0u751ddkypuacjk", "6lrlkhq6mdta", "muk453rpbihsb2138qb8", "ige09wmlz",
        "eu2y08rre5gt5uj5j9", "wmm2us5mv", "bo6adu2ru2fz", "da20i9k8x", "ecy2ajewz8", "g8x7qm7j1aj4",
        "tqfof5j7hygiv9", "3weyfm9or5tv", "qc68mihsw1xs2f24", "9v6d5i4lcf6", "59fy3g", "hth4f571q", "8f5pbsx8u1nra",
        "7hbbu1138a1w85qulpzn", "sv0j9qb9v", "ztuo4etuq6pebo5pgteh", "sn8vl", "ppxj1kf9", "ypr0z7o4awg2udl"
    ]);

    /// <summary>
    /// Throws at the first broken rule, the key before the words. The count must be exact because
    /// the check indexes the list with numbers below PreferenceCheckWordCount: a shorter list could
    /// throw there, and words past the end of a longer one would have indexes that CheckEncryption
    /// refuses.
    /// </summary>
    private static void ValidatePreferenceCheck(GameSettings settings)
    {
        // A null key fails the length pattern too, so the character test runs only on a key of the
        // right length.
        if (settings.PreferenceCheckKey is not { Length: PreferenceCheckKeyLength } key || !key.All(char.IsAsciiLetterOrDigit))
            throw new InvalidDataException($"Settings: {nameof(PreferenceCheckKey)} must be {PreferenceCheckKeyLength} ASCII letters and digits.");
        // A null list or a wrong count fails before any word is looked at. A null word fails the
        // inner pattern, as does one of 4 or 21 characters.
        if (settings.PreferenceCheckWords is not { Count: PreferenceCheckWordCount } words
            || words.Any(word => word is not { Length: >= MinWordLength and <= MaxWordLength }))
            throw new InvalidDataException(
                $"Settings: {nameof(PreferenceCheckWords)} must be {PreferenceCheckWordCount} words of {MinWordLength} to {MaxWordLength} characters.");
    }
}
