namespace PairAtlas.Accounts;

public sealed partial class UIlables
{
    /// <summary>The coach-mark strings these labels received, by the tour's names for them; an unknown name is empty.</summary>
    public string CoachMarkCaption(string name) => name switch
    {
        "welcome" => welcome, "swipeleft" => swipeleft,
        "t2" => t2, "t3" => t3, "t4" => t4, "t5" => t5, "t6" => t6, "t7" => t7, "t8" => t8,
        "t9" => t9, "t10" => t10, "t11" => t11, "t12" => t12, "t13" => t13, "t14" => t14, "t19" => t19,
        "tconcentric" => tconcentric, "tdictionarycoachmarks" => tdictionarycoachmarks,
        "tdictionaryscanpoint" => tdictionaryscanpoint, "tdictionarycorresponding" => tdictionarycorresponding, "tstep" => tstep,
        _ => "",
    };
}
