#!/usr/bin/env python3
"""Kills the headless game with SIGKILL, over and over, and checks after every kill that no coin was lost.

Each round starts the game on the same data folder (a built-in player plays), kills it at a random moment, or a
moment after the random unlock or the result screen comes up, and then checks the settings file: it must pass
SQLite's integrity check, and the coins it holds plus the coins spent on the bottles it owns must be at least what
the game last logged (it logs every balance, and every item won, once the store holds them). A lost price, a lost
prize or a torn write shows as a drop.

    python3 bench/kill_test.py                       # 300 kills, both modes
    python3 bench/kill_test.py --kills 50 --modes fork
"""
import argparse
import os
import random
import re
import signal
import sqlite3
import subprocess
import sys
import tempfile
import threading
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src", "Zelvorin.Desktop", "bin", "Release", "net10.0", "zelvorin.dll")
# The coins each unlock costs, in order: entry i while i + 1 bottles are owned (the game's own price list).
PRICES = [100, 150, 200, 250, 300, 400, 500, 600, 750, 900, 1000, 1200]
# The game logs every balance and every item won once the store holds it.
COINS_LINE = re.compile(r"Coins: (\d+)$")
OWNED_LINE = re.compile(r"Owned: (.+)$")
# Where a kill hurts most: while the unlock's draw runs, and while the level's result shows.
MOMENTS = {"Screen up: Unlock": (0.0, 0.25), "Screen up: Result": (0.0, 0.1)}


def read_store(folder):
    """(integrity, balance, owned bottles) of the settings file in folder, or None when there is none yet."""
    path = os.path.join(folder, "settings.db")
    if not os.path.exists(path):
        return None
    db = sqlite3.connect(path)
    try:
        integrity = db.execute("PRAGMA integrity_check").fetchone()[0]
        values = dict(db.execute("SELECT key, value FROM settings").fetchall())
    finally:
        db.close()
    owned = sum(1 for key, value in values.items() if key.startswith("Bought_") and int(value) > 0)
    return integrity, int(values.get("TotalCount", 0)), max(owned, 1)


def spent(owned):
    """Coins paid for owned bottles: every unlock after the first, free bottle."""
    return sum(PRICES[: owned - 1])


def play_until_killed(mode, folder, seed, rng, owned_before):
    """Starts the game and kills it at a moment chosen as it plays; answers the balance it last logged and the
    items it logged as won."""
    command = ["dotnet", GAME, "--headless", "--autoplay", "1000", "--seed", str(seed), "--data-dir", folder]
    if mode == "fork":
        command[3:3] = ["--mode", "fork"]
    game = subprocess.Popen(command, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, bufsize=1)
    # The most the player was worth by the game's own lines: coins only turn into bottles, so a correct game never
    # stores less than that, wherever it is killed.
    printed = {"owned": set(), "worth": None, "coins": None}
    aim = rng.choice([None] + list(MOMENTS))
    deadline = time.monotonic() + rng.uniform(0.3, 6.0)
    killed = threading.Event()

    def kill():
        if killed.is_set():
            return
        killed.set()
        try:
            game.send_signal(signal.SIGKILL)
        except ProcessLookupError:
            pass

    timer = threading.Timer(max(0.0, deadline - time.monotonic()), kill)
    timer.start()
    for line in game.stdout:
        line = line.rstrip("\n")
        coins = COINS_LINE.search(line)
        if coins:
            printed["coins"] = int(coins.group(1))
        owned = OWNED_LINE.search(line)
        if owned:
            printed["owned"].add(owned.group(1))
        if (coins or owned) and printed["coins"] is not None:
            worth = printed["coins"] + spent(owned_before + len(printed["owned"]))
            printed["worth"] = worth if printed["worth"] is None else max(printed["worth"], worth)
        if aim is not None and line.endswith(aim):
            low, high = MOMENTS[aim]
            threading.Timer(rng.uniform(low, high), kill).start()
            aim = None
    game.wait()
    timer.cancel()
    printed["refused"] = game.returncode not in (0, -signal.SIGKILL)
    return printed


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--kills", type=int, default=300)
    parser.add_argument("--modes", default="bottle,fork")
    parser.add_argument("--seed", type=int, default=1)
    args = parser.parse_args()
    if not os.path.exists(GAME):
        subprocess.run(["dotnet", "build", os.path.join(ROOT, "src", "Zelvorin.Desktop"), "-c", "Release"], check=True,
                       stdout=subprocess.DEVNULL)
    rng = random.Random(args.seed)
    modes = args.modes.split(",")
    losses = torn = refused = checked = 0
    folders = {mode: tempfile.mkdtemp(prefix="zelvorin-kill-" + mode + "-") for mode in modes}
    for kill in range(args.kills):
        mode = modes[kill % len(modes)]
        folder = folders[mode]
        before = read_store(folder)
        owned_before = before[2] if before else 1
        printed = play_until_killed(mode, folder, args.seed * 1000 + kill, rng, owned_before)
        if printed["refused"]:
            # A game that would not start (a folder still locked by the killed one, say) proves nothing.
            refused += 1
            print("kill %d (%s): the game did not start" % (kill, mode))
            continue
        after = read_store(folder)
        if after is None:
            continue
        integrity, balance, owned = after
        if integrity != "ok":
            torn += 1
            print("kill %d (%s): integrity check says %s" % (kill, mode, integrity))
            continue
        if printed["worth"] is None:
            continue
        checked += 1
        worth_printed = printed["worth"]
        worth_stored = balance + spent(owned)
        if worth_stored < worth_printed:
            losses += 1
            print("kill %d (%s): lost %d coins (stored %d + %d spent, printed %d)" % (
                kill, mode, worth_printed - worth_stored, balance, spent(owned), worth_printed))
    print("kills %d, checked %d, integrity failures %d, coin losses %d, games that did not start %d" % (
        args.kills, checked, torn, losses, refused))
    return 1 if losses or torn or refused or checked == 0 else 0


if __name__ == "__main__":
    sys.exit(main())
