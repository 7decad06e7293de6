/*
 * Holds the base keys under which SaveManager hands values to SaveHelper, which scrambles each key
 * two ways and stores a value copy and a control copy under the results. Renaming a field leaves
 * existing saves readable, but changing its text does not: the old entries are no longer found and
 * loads give their defaults. Some keys are used as they stand, while others are only prefixes, and
 * the code that saves and the code that loads must then build the same suffix. Two values sharing
 * one finished key would overwrite each other, so a new key must differ from those already here.
 */
namespace Velorun.Core.Save;

/// <summary>
/// The base keys of the saved game, ten lowercase letters and digits each; some are extended by a bike identifier,
/// a glove index, a world and mission position, a product identifier or a component letter before they are scrambled.
/// Fixed for the life of the format.
/// </summary>
public static class SaveConstants
{
    // Settings group.
    public static readonly string musicMute = "asd336ghh3";
    /// <summary>
    /// Key text has to consist of characters StringEncryptor can carry. For a key it returns null
    /// for, SaveHelper.SaveString logs an error and writes nothing, and the loads return the
    /// caller's default.
    /// </summary>
    public static readonly string sfxMute = "ggtynm13s2";
    public static readonly string musicVolume = "g6d4h784fb";
    public static readonly string sfxVolume = "uo95fghnm3";
    public static readonly string graphics = "mouewq567g";
    public static readonly string driveOnLeft = "1234dsaqwe";
    public static readonly string showBloodEffects = "yyhgnb77yg";
    public static readonly string showWeatherEffects = "hur5awcfvv";
    public static readonly string trafficDensityForRelaxMode = "unmm1qaazz";
    public static readonly string speedUnit = "spdunt4fv1";

    // Language.
    public static readonly string language = "h5tr7ew6qg";

    // Control settings group.
    public static readonly string steeringType = "bu88oom012";
    public static readonly string throttleType = "ccxxzza142";
    public static readonly string gearType = "gear77nnvv";
    public static readonly string detachBrakes = "yghb66rwqb";
    public static readonly string invertControls = "7yu7640vbh";
    public static readonly string sensitivity = "bnvczqq123";
    public static readonly string calibrationOffset = "nmko09875b";

    // Player stats group.
    public static readonly string totalCash = "bvbbfgt46c";
    public static readonly string totalGold = "111nnmk99o";
    public static readonly string totalKeys = "fgghjmmkkl";
    public static readonly string extraLifeCount = "v52299kaa1";
    public static readonly string experience = "ufhgyt331f";
    public static readonly string level = "ttybc66aq1";
    public static readonly string localMaxScoreEndlessOneWay = "sjut006bnm";
    public static readonly string localMaxScoreEndlessTwoWay = "nnjuuu8811";
    public static readonly string localMaxScoreTimeTrialOneWay = "5f6g7g3d2s";
    public static readonly string localMaxScoreTimeTrialTwoWay = "v55zzaq100";
    public static readonly string lifetimeCash = "ff46hhnmza";
    public static readonly string lifetimeGold = "bbbbm8111a";
    public static readonly string lifetimePlayCount = "ouo9omn622";
    public static readonly string lifetimePlayTime = "fr9kmza771";
    public static readonly string lifetimeContinued = "j7h5f31a33";
    public static readonly string lifetimeDistanceTraveled = "456234122a";
    public static readonly string lifetimeOpposingLaneTimer = "88uu77uu88";
    public static readonly string lifetimeWheelieTimer = "t6t6t66t66";
    public static readonly string lifetimeMaxSpeed = "zxzxsaas22";
    public static readonly string lifetimeCrashes = "7v7v7v7111";
    public static readonly string lifetimeOvertakes = "777555111c";
    public static readonly string lifetimePlayCountAboveMultistrada = "oabvmltstr";
    public static readonly string firstTimeTheGameOpened = "0987mnbv1q";

    // Player terms.
    public static readonly string hasAgreedTerms = "hsgrdtms1f";

    // Player actions group.
    public static readonly string hasPermanentDoubleCash = "yyudde776n";
    public static readonly string hasPermanentRemoveAds = "hgut013211";
    public static readonly string everConnectedToFacebook = "bgftr9025d";
    public static readonly string everLikedFacebook = "jjkmllo06s";
    public static readonly string everFollowedInstagram = "instgr12dv";
    public static readonly string everSubscribedYoutube = "yynnmm8899";
    public static readonly string everRatedMe = "cxrfcfdre4";
    public static readonly string everClickedRateMeButton = "evrclkrm22";
    public static readonly string tryToConnectGPGSAtStart = "bbhhuu6666";
    public static readonly string everOpenedProfileMenu = "6q81u2u2nv";
    public static readonly string everOpenedCareerHelpMenu = "mustgoe333";
    public static readonly string everSavedToCloud = "clofn36gnf";
    public static readonly string hasReceivedStarterKitRewards = "887uuyjjhm";
    /// <summary>
    /// The four kit keys are near twins: this one differs from the starter kit's only in its first
    /// character, the premium kit's only in its fifth and the best-of kit's only in its ninth. Copy
    /// them with care, because one wrong character would make two kits share a single saved flag.
    /// </summary>
    public static readonly string hasReceivedHolidayKitRewards = "187uuyjjhm";
    public static readonly string hasReceivedPremiumKitRewards = "887u2yjjhm";
    public static readonly string hasReceivedBestofKitRewards = "887uuyjj3m";
    public static readonly string hasReceivedCashPromRewards = "hrcpr54321";
    public static readonly string hasReceivedGoldPromRewards = "goldprrrrr";
    public static readonly string hasReceivedBikePromRewards = "hrbpr54323";
    public static readonly string nextDailyBonusTime = "blgsyr6666";
    public static readonly string lastTakenDailyBonusDay = "7y7hyhgfak";

    // Tutorials group.
    public static readonly string everShownTutorialProfile = "4321234bnh";
    public static readonly string everShownTutorialCloud = "clou66g661";
    public static readonly string everShownTutorialStarterKit = "gfrtfgvbh1";
    public static readonly string everShownTutorialCashProm = "evrswcshp0";
    public static readonly string everShownTutorialGoldProm = "evrgldprm2";
    public static readonly string everShownTutorialBikeProm = "evrswbshp8";
    public static readonly string everShownTutorialPowerUpgradeOnMission = "7b4c1zaq12";
    public static readonly string everShownTutorialCareer = "ninjattyy2";
    public static readonly string everShownTutorialThrottle = "bvnvbvb737";
    public static readonly string everShownTutorialBrake = "99oo99001d";
    public static readonly string everShownTutorialTimeLeft = "7yhbhcf311";
    public static readonly string everShownTutorialHighSpeed = "jhjhuyuykl";
    public static readonly string everShownTutorialWheelie = "whli66t511";
    public static readonly string everShownTutorialOvertake = "cdsaq1zzzz";

    // Ad statistics group.
    public static readonly string lifetimeWatchedVideoCount = "qazxcvde77";
    public static readonly string isDailyVideoAwardActive = "eewwqqwwe4";
    public static readonly string timeForNextDailyVideoAward = "y7t6y7u8bv";
    public static readonly string gamesPlayedAfterLastAd = "hhyynnbbtt";
    public static readonly string lastPlayCountWhenMoreAppsClicked = "bghty89264";

    // Promotion timers.
    public static readonly string starterKitTime = "strthhhgg1";
    public static readonly string cashPromTime = "cshprmtm11";
    public static readonly string goldPromTime = "6g6ggold11";
    public static readonly string bikePromTime = "bshprmtm21";

    // Selected bike.
    public static readonly string lastSelectedMotorId = "hjunnmppla";

    // Bike stats group.
    public static readonly string motorIsOwned = "hhbneewq40";
    /// <summary>
    /// A prefix, like the other bike stats: SaveMotorStats and LoadMotorStats append the bike's
    /// uniqueId in decimal, so bike 7 uses "hgnfjrt1137". The identifier is used and not the
    /// catalogue position, so reordering the catalogue leaves each bike with its own upgrades.
    /// </summary>
    public static readonly string motorPowerUpgradeCur = "hgnfjrt113";
    public static readonly string motorHandlingUpgradeCur = "hnbvjt684d";
    public static readonly string motorBrakingUpgradeCur = "guyex93vgh";
    /// <summary>
    /// Takes two suffixes, the bike identifier and then the component digit from SaveVec3. Bike 12
    /// is kept under "qqrrbb09xx120", "qqrrbb09xx121" and "qqrrbb09xx122"; the component is just
    /// the last digit, so bikes 1 and 12 cannot collide.
    /// </summary>
    public static readonly string motorSelectedColorThumbPosition = "qqrrbb09xx";
    public static readonly string motorDecal1 = "w2e3r4vvvv";
    /// <summary>
    /// The four decal keys differ only in their last letter (v, r, f, w), and the bike identifier
    /// follows it. The decal slot is therefore part of the base key and not a suffix.
    /// </summary>
    public static readonly string motorDecal2 = "w2e3r4vvvr";
    public static readonly string motorDecal3 = "w2e3r4vvvf";
    public static readonly string motorDecal4 = "w2e3r4vvvw";

    // Gloves group.
    public static readonly string selectedGloveId = "8u7y6t5r4x";
    /// <summary>
    /// Extended by the glove's position counted from 0, not by an identifier, so the first glove
    /// uses "ywun731v510". Reordering the gloves would attach the saved flags to different ones.
    /// </summary>
    public static readonly string gloveIsOwned = "ywun731v51";

    // Selections group.
    public static readonly string lastSelectedGameMode = "mmn889443a";
    public static readonly string lastSelectedDifficultyMode = "kkkkkkkkkh";
    /// <summary>
    /// This and the other selections are saved as the number of an enum member. Inserting or
    /// reordering members of Location would make an old save name another place, so new members
    /// belong at the end.
    /// </summary>
    public static readonly string lastSelectedLocation = "bgt5431000";
    public static readonly string lastSelectedTimeOfDay = "z368008311";

    // Lock group.
    public static readonly string endlessOneWayLevelOwned = "bvbvnhg777";
    /// <summary>
    /// The mode locks and the place locks below are saved as separate flags, and LoadLockInfo reads
    /// a missing one as false, meaning not owned.
    /// </summary>
    public static readonly string endlessTwoWayLevelOwned = "ghhghgt774";
    public static readonly string timeTrialOneWayLevelOwned = "uyuy767yu4";
    public static readonly string timeTrialTwoWayLevelOwned = "gyyht75g54";
    public static readonly string relaxOneWayLevelOwned = "hhh5h55555";
    public static readonly string relaxTwoWayLevelOwned = "h6h66h6555";
    /// <summary>
    /// Highway has keys for evening and night only, while desert, city and winter have one for noon
    /// too. Highway at noon is also the default pair in LoadSelections, and it has no saved flag.
    /// </summary>
    public static readonly string highwayEveningOwned = "zersdw3122";
    public static readonly string highwayNightOwned = "12de4sg451";
    public static readonly string desertNoonOwned = "de25gd4wfs";
    public static readonly string desertEveningOwned = "cc2c22c22c";
    public static readonly string desertNightOwned = "c23q11ff11";
    public static readonly string cityNoonOwned = "f1f111fff1";
    public static readonly string cityEveningOwned = "g1g11g11gg";
    public static readonly string cityNightOwned = "h11h1h11h1";
    public static readonly string winterNoonOwned = "vvv11v11vv";
    public static readonly string winterEveningOwned = "v1v133g31f";
    public static readonly string winterNightOwned = "v1rfffffq1";

    // Missions group.
    public static readonly string mission = "b7890okm11";
    /// <summary>
    /// Extended by the same world and position suffix as the mission key, so the fourth mission of
    /// the first world keeps its score under "zzammk1qa1_0_3" and its state under "b7890okm11_0_3".
    /// </summary>
    public static readonly string missionScore = "zzammk1qa1";
    /// <summary>
    /// Extended by the world number alone, with no underscore. LoadMissions reads this mark first
    /// and leaves the whole world untouched when it is missing, whatever mission entries exist.
    /// </summary>
    public static readonly string missionsEverSaved = "8j876gg442";

    // Notification identifiers.
    public static readonly string notificationDailyBonusId = "not1hg73hf";
    public static readonly string notificationGettingRustyId = "rustnny711";
    public static readonly string notificationMissedYouId = "not2nbb632";

    // Purchase restore marks.
    public static readonly string isConsumablePurchaseRestored = "conspures1";

    /// <summary>Key of the failed-career-run counter, kept as it was first written (not a ten-character key).</summary>
    public static readonly string failCounts = "FailCounts";
}
