#!/usr/bin/env python3
"""Takes the window pictures of docs/screenshots again, each from a fresh data folder.

Builds the game once (`dotnet build -c Release`), starts a private Xvfb large enough for the wide
window, and for every picture in SHOTS seeds `preferences.json` with its profile, writes its
scenario (docs/scenarios.md) and plays it in the window, 540 x 960 or 1600 x 900 (the size is
the data folder's `window.txt`); the scenario's last step writes docs/screenshots/NAME.png.
Adverts are on, as a player has them (the app-open card closed, the home screen's banner folded
into its strip, a rewarded card watched to its end), but for the interstitials, paced away.

    python3 docs/screenshots/retake.py            # every picture in SHOTS
    python3 docs/screenshots/retake.py menu-home wide-skins

How it works and which pictures are made another way: docs/scenarios.md, "Retaking the screenshots".
"""
import json
import math
import os
import shutil
import subprocess
import sys
import tempfile

sys.path.insert(0, os.path.join(os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__)))), "benchmarks/EmptyWindow"))
from compare import ROOT, display  # noqa: E402

GAME = os.path.join(ROOT, "src/LooLine.Desktop/bin/Release/net10.0/LooLine")
HERE = os.path.join(ROOT, "docs/screenshots")
TALL, WIDE = (540, 960), (1600, 900)

# Past the consent form, the app-open card and the loading screen.
START = [{"consent": "allow"}, {"click": "AdClose", "timeout": 30}, {"until": "loaded", "timeout": 60}]
# The home screen with its advert banner folded into the strip along the bottom.
HOME = START + [{"click": "HouseCollapsibleCollapse", "timeout": 10}]


def click(path, timeout=10):
    return {"click": path, "timeout": timeout}


def wait(seconds):
    return {"wait": seconds}


def until(what, timeout=30):
    return {"until": what, "timeout": timeout}


# A rewarded card watched to its end (five seconds) and closed, which pays.
WATCH = [click("HouseFullScreen/AdClose", 15)]


def hint(level, folder="Level", key="hint"):
    """Draws the level file's lines (its hint, or its "wrong" or "decoys"), a stroke at 3 units a second."""
    lines = json.load(open(os.path.join(ROOT, f"assets/{folder}/Level{level}.json")))[key]
    return [{"draw": line, "seconds": max(1, round(sum(math.dist(a, b) for a, b in zip(line, line[1:])) / 3, 2))} for line in lines]


def profile(level=1, coin=0, **more):
    """Best level, coins and any other whole-number preference. The interstitials' pacing keeps
    them away (they show only past best level LevelShowAds), so a win or a Next shows the screen
    itself; the app-open card, the banner and the rewarded cards stay."""
    return {"int": {"bestLevel": level, "curLevel": level, "coin": coin, "LevelShowAds": 100000, **more}}


# Played from the home screen's Play: the level loads as the profile has it, so a toilet level
# first offers new toilets, declined here.
def win(level, offer="ChooseToiletMenu"):
    declined = [click(offer + "/NoThanks")] if offer else []
    return [click("MainMenu/Play")] + declined + [wait(0.5)] + hint(level) + [until("won", 10), until("menu:WinMenu", 10)]


def shot(prefs, steps, size=TALL, args=()):
    return {"prefs": prefs, "steps": steps, "size": size, "args": list(args)}


def scenario_file(table, path, prefs, args, names):
    """A scenario kept in docs/scenarios that writes the pictures `names` itself; one run takes them all."""
    spec = {"prefs": prefs, "file": path, "size": TALL, "args": list(args)}
    for name in names:
        table[name] = spec


def both(table, name, prefs, steps, args=()):
    """The same moment in the portrait window as menu-NAME and in the wide one as wide-NAME."""
    table["menu-" + name] = shot(prefs, steps, TALL, args)
    table["wide-" + name] = shot(prefs, steps, WIDE, args)


def happy_track(puzzles):
    """The happy track up to puzzle `puzzles` + 1, each won by its hint and left by Next; every third one's bonus offer declined."""
    steps = HOME + [wait(0.5), click("MainMenu/HappyMode"), wait(1.5)]
    for n in range(1, puzzles + 1):
        steps += hint(n, "Happy") + [until("won", 15), click("VictoryUI/Next"), wait(1.5)]
        if n % 3 == 0:
            steps[-1:] = [click("HappyModeBonusLvl/NoThanks"), wait(1.5)]
    return steps


def pet_track(levels):
    """The pet track up to level `levels` + 1, each won by its hint and left by Next; the skin panel of every fifth
    load, the earned skin and the invitation to decorate closed on the way."""
    steps = HOME + [wait(0.5), click("MainMenu/PetMode"), wait(1.5)]
    for n in range(1, levels + 1):
        if n % 5 == 0:
            steps += [until("menu:ChooseSkinPetModUI", 3), click("ChooseSkinPetModUI/Close"), wait(0.5)]
        steps += hint(n, "LevelPet") + [until("won", 15), until("menu:WinMenu", 5)]
        if n % 5 == 0:
            steps += [until("menu:TrySkinMenu", 3), click("TrySkinMenu/LoseIt"), wait(0.5)]
        if n == 9:
            steps += [until("menu:BuildShowMenu", 3), click("BuildShowMenu/Close"), wait(0.5)]
        steps += [click("WinMenu/Next"), wait(1.5)]
    return steps

SHOTS = {}
# Start-up: the consent form of a fresh data folder, then the bar half full (5 s of dots, 2 of the 4 s of the bar).
SHOTS["consent"] = shot(profile(), [until("consent"), wait(0.5)])
SHOTS["loading"] = shot(profile(), [{"consent": "allow"}, wait(7)])
SHOTS["menu-home"] = shot(profile(), HOME + [wait(1)])
SHOTS["wide-home"] = shot(profile(), HOME + [wait(1)], WIDE)
SHOTS["menu-home-locked-notice"] = shot(profile(), HOME + [wait(1), click("MainMenu/PetMode"), wait(0.5)])
SHOTS["happy-home-entry"] = shot(profile(20), HOME + [wait(1)])
for room, name in enumerate(("killer", "musician", "thriller")):
    both(SHOTS, "decor-" + name, profile(), HOME + [click("MainMenu/Decor")] + [click("DecorMenu/Next"), wait(0.6)] * room + [wait(1)])
both(SHOTS, "skins", profile(), HOME + [click("MainMenu/Skin"), wait(1)])
both(SHOTS, "levels", profile(), HOME + [click("MainMenu/Levels"), wait(2)])
both(SHOTS, "brushes", profile(), HOME + [click("MainMenu/Brushes"), wait(1)])
SHOTS["menu-settings"] = shot(profile(), HOME + [click("MainMenu/Setting"), until("menu:SettingMenu"), wait(1)])
# The armchair (slot 0) bought for 100 of 105 coins, its burst still out; the painting (slot 2) paid by an advert.
SHOTS["menu-decor-unlock"] = shot(profile(coin=105), HOME + [click("MainMenu/Decor"), wait(1), click("DecorMenu/Room0/Lock0"), wait(0.2)])
SHOTS["wide-decor-bought"] = shot(profile(coin=105), HOME + [click("MainMenu/Decor"), wait(1), click("DecorMenu/Room0/Lock0"), wait(0.2)], WIDE)
SHOTS["wide-decor-unlock"] = shot(profile(coin=95), HOME + [click("MainMenu/Decor"), wait(1), click("DecorMenu/Room0/Lock2")] + WATCH + [wait(0.4)], WIDE)
# The astronaut (boy 7) got by an advert and worn; the golden brush (2) likewise.
SHOTS["wide-skins-chosen"] = shot(profile(), HOME + [click("MainMenu/Skin"), wait(1), click("SkinMenu/Male 7/Buy")] + WATCH + [wait(1)], WIDE)
SHOTS["wide-brushes-unlocked"] = shot(profile(), HOME + [click("MainMenu/Brushes"), wait(1), click("BrushShop/Brush2/Unlock")] + WATCH + [wait(1)], WIDE)
# Level 1 won from 0 coins: the coins still flying, then the menu at rest.
SHOTS["menu-win-coins"] = shot(profile(), HOME + win(1) + [wait(1)])
SHOTS["wide-win-coins"] = shot(profile(), HOME + win(1) + [wait(1)], WIDE)
SHOTS["menu-win"] = shot(profile(), HOME + win(1) + [wait(3)])
# From 95 coins the win's 10 buy the first decoration: the invitation to decorate.
both(SHOTS, "build-show", profile(coin=95), HOME + win(1) + [until("menu:BuildShowMenu", 10), wait(1)])
# The fifth counted win fills the bar towards the boy's skin 12, the first one every player earns.
both(SHOTS, "try-skin", profile(amountPlay=4, typeSkinReward=0, idSkinReward=12), HOME + win(1) + [until("menu:TrySkinMenu", 10), wait(4)])
# Level 3 won: its Next offers a bonus level first.
both(SHOTS, "bonus", profile(3), HOME + win(3) + [click("WinMenu/Next"), until("menu:BonusMenu", 10), wait(4)])
# Level 1, a toilet level, offers toilets as it loads; level 6, a door level, doors when the countdown is due.
both(SHOTS, "choose-toilet", profile(), HOME + [click("MainMenu/Play"), until("menu:ChooseToiletMenu", 10), wait(1)])
both(SHOTS, "choose-door", profile(6, chooseDoorMenuSkipCount=1), HOME + [click("MainMenu/Play"), until("menu:ChooseDoorMenu", 10), wait(1)])
DOOR_CHOSEN = HOME + [click("MainMenu/Play"), click("ChooseDoorMenu/Choose1")] + WATCH + [wait(1.5)]
SHOTS["wide-level-door"] = shot(profile(6, chooseDoorMenuSkipCount=1), DOOR_CHOSEN, WIDE)
SHOTS["level-door-look"] = shot(profile(6, chooseDoorMenuSkipCount=1), DOOR_CHOSEN)
# The first rope level dressed in the toilet look in use.
SHOTS["rope-toilet-look"] = shot(profile(20, toiletUsing=1), HOME + [click("MainMenu/RopeMode"), wait(2)])
# The fifth counted win asks for a rating as the next level loads; two stars pressed.
SHOTS["menu-rate"] = shot(profile(amountPlay=5), HOME + [click("MainMenu/Play"), until("menu:RateMenu", 10), click("RateMenu/Star2"), wait(1)])
# Every draw level played: the rope track offered, then with the rope done too, nothing left.
SHOTS["menu-transition-rope"] = shot(profile(41), HOME + [click("MainMenu/Play"), until("menu:TransitionModeMenu", 10), wait(1)])
SHOTS["menu-transition"] = shot(profile(41, bestLevelRopeRescue=16), HOME + [click("MainMenu/Play"), until("menu:TransitionModeMenu", 10), wait(1)])
SHOTS["menu-ingame"] = shot(profile(), START + [wait(1)], args=["--level", "1"])
# The happy puzzles (best level 20 opens every entry): a decoy's line refused on the first, the
# second's win with its burst, the bonus offer after the third, the last one won.
SHOTS["happy-refused-line"] = shot(profile(20), happy_track(0) + hint(1, "Happy", "decoys") + [wait(0.2)])
SHOTS["happy-victory"] = shot(profile(20), happy_track(1) + hint(2, "Happy") + [until("won", 15), wait(1.5)])

SHOTS["happy-bonus-offer"] = shot(profile(20), happy_track(2) + hint(3, "Happy") + [until("won", 15), click("VictoryUI/Next"), until("menu:HappyModeBonusLvl", 5), wait(1.5)])
SHOTS["happy-track-end"] = shot(profile(20), happy_track(11) + hint(12, "Happy") + [until("won", 15), wait(3)])
# The pet levels: the skin panel on the fifth load, that level in the first set it offers (an advert pays), the end of the track.
SHOTS["pet-skin-panel"] = shot(profile(20), pet_track(4) + [until("menu:ChooseSkinPetModUI", 3), wait(1)])
SHOTS["pet-level"] = shot(profile(20), pet_track(4) + [until("menu:ChooseSkinPetModUI", 3), click("ChooseSkinPetModUI/Offer0")] + WATCH + [wait(1)])
SHOTS["pet-track-end"] = shot(profile(20), pet_track(12) + [until("menu:TransitionModeMenu", 3), wait(1)])
# The rope track as docs/scenarios.md describes it, in capture mode.
scenario_file(SHOTS, "docs/scenarios/rope-track.json", profile(20), ["--capture"], ["rope-dragging", "rope-rescued", "rope-win", "rope-lose"])
# Level 3 lost: the boy's line bends into the girl's path and they meet half-way.
LOSE3 = START + [wait(0.5), {"draw": [[-2.5, -6], [2.5, 0], [-2.5, 6]], "seconds": 4}, {"draw": [[2.5, -6], [2.5, 6]], "seconds": 4}, until("lost", 10)]
SHOTS["menu-lose"] = shot(profile(3), LOSE3 + [until("menu:LoseMenu", 10), wait(1)], args=["--level", "3"])
# With the interstitials paced as shipped (from best level 3), the loss's advert comes behind its cover.
SHOTS["loading-advert-cover"] = shot(profile(3, LevelShowAds=2), LOSE3 + [until("menu:LoseMenu", 10), wait(0.55)], args=["--level", "3"])


def build():
    subprocess.run(["dotnet", "build", "src/LooLine.Desktop", "-c", "Release", "-v", "q", "-nologo"], cwd=ROOT, check=True, stdout=subprocess.DEVNULL)


def take(name, spec, folder, env):
    """Plays one picture's scenario in a fresh data folder; returns None or what went wrong."""
    data = os.path.join(folder, name)
    os.makedirs(data)
    json.dump(spec["prefs"], open(os.path.join(data, "preferences.json"), "w"))
    open(os.path.join(data, "window.txt"), "w").write("0 0 %d %d" % spec["size"])
    if "file" in spec:
        script = os.path.join(ROOT, spec["file"])
    else:
        script = os.path.join(folder, name + ".json")
        json.dump(spec["steps"] + [{"screenshot": os.path.join(HERE, name + ".png")}], open(script, "w"), indent=1)
    # The file scenarios write their pictures by paths from the repository's root.
    p = subprocess.run([GAME, "--data-dir", data, "--script", script, "--seed", "1"] + spec["args"], env=env, cwd=ROOT,
                       stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    if p.returncode != 0:
        return f"the game failed ({p.returncode}): {p.stderr.strip()[-1500:]}"
    return None


def main():
    names = sys.argv[1:] or list(SHOTS)
    unknown = [n for n in names if n not in SHOTS]
    if unknown:
        sys.exit("not in the table: " + ", ".join(unknown) + "\nknown: " + " ".join(SHOTS))
    # A scenario file that writes several of them runs once.
    runs = {}
    for name in names:
        runs.setdefault(id(SHOTS[name]), name)
    names = list(runs.values())
    build()
    # A private display, so the wide window fits whatever screen the caller has.
    env = {k: v for k, v in os.environ.items() if k != "DISPLAY"}
    xvfb = display(env, "1920x1080x24")
    folder = tempfile.mkdtemp(prefix="looline-retake-")
    failed = []
    try:
        for name in names:
            problem = take(name, SHOTS[name], folder, env)
            print(f"{name}: {problem or 'taken'}")
            if problem:
                failed.append(name)
    finally:
        xvfb.terminate()
        shutil.rmtree(folder, ignore_errors=True)
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()
