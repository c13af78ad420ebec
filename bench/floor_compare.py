#!/usr/bin/env python3
"""The game's window against the floor: a bare Raylib-cs program (bench/Zelvorin.Floor) drawing a scene of the
same kind and size. Runs the floor, the title screen, bottle play and fork play (the built-in player) one after
another, round after round, under one Xvfb, and prints the medians over the rounds of each one's CPU per frame
(the whole process, so the software rasteriser's threads too), busy time per frame, the worst busy frame after the
first, and the ratio of CPU per frame to the floor's. The first pass runs without a frame limiter (--fps 0); a
second pass with the game's own 60 fps limiter shows whether 60 fps is held, the worst frame and how many frames
went over a 60 Hz frame (16.7 ms), and beside them the same for the frame's own work alone (the game's tick and
its drawing handed to GL; the floor's drawing), without the wait for the frame to be shown; for the game's worst
frame it also prints where its time went and the game's log line before it.

    python3 bench/floor_compare.py                            # 5 rounds of 600 frames, then 1 limited round
    python3 bench/floor_compare.py --rounds 3 --frames 400 --limited-frames 36000   # the limited run 10 minutes
    python3 bench/floor_compare.py --rounds 0 --minutes 10 --screens bottle         # one screen, 10 minutes at 60 fps
    python3 bench/floor_compare.py --game-args "--aa msaa"    # extra options for every game run
    python3 bench/floor_compare.py --display :93              # the X display to start Xvfb on (default: by process id)
    python3 bench/floor_compare.py --keep-logs /tmp/runs      # each run's log (its long frames among them) kept there
"""
import argparse
import os
import re
import shlex
import signal
import sqlite3
import statistics
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src", "Zelvorin.Desktop", "bin", "Release", "net10.0", "zelvorin.dll")
FLOOR = os.path.join(ROOT, "bench", "Zelvorin.Floor", "bin", "Release", "net10.0", "Zelvorin.Floor.dll")
RUNS = {
    "floor": None,
    "title": [],
    "bottle": ["--autoplay", "100000", "--seed", "1"],
    "fork": ["--mode", "fork", "--autoplay", "100000", "--seed", "1"],
}
BUSY = re.compile(r"frame-ms busy mean ([\d.]+) median ([\d.]+) worst ([\d.]+) wall ([\d.]+)")
CPU = re.compile(r"cpu-ms-per-frame ([\d.]+)")
FPS = re.compile(r"^fps ([\d.]+)", re.M)
OVER = re.compile(r"frames-over-budget (\d+) of (\d+)")
WORK = re.compile(r"work-ms tick\+draw median ([\d.]+) worst ([\d.]+) over-budget (\d+) of (\d+)")
LONG = re.compile(r"Long frame (\d+): ([\d.]+) ms")


def agree_to_privacy(data):
    """The title as a returning player sees it: the first-run privacy panel already agreed to."""
    store = sqlite3.connect(os.path.join(data, "settings.db"))
    store.execute("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID")
    store.execute("INSERT INTO settings VALUES ('PrivacyOk', 0, 1)")
    store.execute("PRAGMA user_version=1")
    store.commit()
    store.close()


def run_one(name, frames, fps, display, game_args, floor_args, keep_logs=None):
    env = dict(os.environ, DISPLAY=display)
    if RUNS[name] is None:
        command = ["dotnet", FLOOR, "--frames", str(frames), "--fps", str(fps)] + floor_args
    else:
        data = tempfile.mkdtemp(prefix="zelvorin-floor-")
        agree_to_privacy(data)
        # The splash scene (two seconds) comes first and is left out of the figures: give the game frames enough to
        # get past it and still measure at least about as many frames of the game scene as the floor's.
        extra = 2 * fps if fps > 0 else 700
        # --verbose lets the game's log lines, its long frames among them, through to the output.
        command = ["dotnet", GAME, "--frames", str(frames + extra), "--fps", str(fps), "--stats", "--verbose",
                   "--data-dir", data] + RUNS[name] + game_args
    run = subprocess.run(command, env=env, capture_output=True, text=True, timeout=frames / 5 + 300)
    out = run.stdout
    if keep_logs:
        with open(os.path.join(keep_logs, "%s-fps%d.log" % (name, fps)), "w") as kept:
            kept.write(run.stderr)
    busy, cpu, rate, over, work = BUSY.search(out), CPU.search(out), FPS.search(out), OVER.search(out), WORK.search(out)
    if not (busy and cpu and rate and over and work):
        sys.exit(name + " printed no frame figures:\n" + out[-2000:])
    return {"cpu": float(cpu[1]), "busy": float(busy[2]), "worst": float(busy[3]), "fps": float(rate[1]),
            "over": int(over[1]), "after_first": int(over[2]), "work": float(work[1]), "work_worst": float(work[2]),
            "work_over": int(work[3]), "worst_line": worst_long_frame(run.stderr)}


def worst_long_frame(log):
    """The game's longest frame of its last scene, with the log line the game wrote before it; None for the floor."""
    lines = log.splitlines()
    scene_start = max((i for i, line in enumerate(lines) if line.startswith("Scene loaded")), default=0)
    worst, before = None, None
    for i in range(scene_start, len(lines)):
        long = LONG.search(lines[i])
        if long and (worst is None or float(long[2]) > float(LONG.search(worst)[2])):
            worst = lines[i]
            before = next((lines[j] for j in range(i - 1, scene_start - 1, -1) if not LONG.search(lines[j])), "")
    return None if worst is None else "%s, after: %s" % (worst.strip(), before.strip())


def main():
    # A terminated run still stops its X server (the finally below).
    signal.signal(signal.SIGTERM, lambda *_: sys.exit(1))
    parser = argparse.ArgumentParser()
    parser.add_argument("--rounds", type=int, default=5)
    parser.add_argument("--frames", type=int, default=600)
    parser.add_argument("--limited-frames", type=int, default=600, help="frames of the pass at 60 fps (0 skips it)")
    parser.add_argument("--minutes", type=float, help="length of the pass at 60 fps in minutes (instead of --limited-frames)")
    parser.add_argument("--screens", default=",".join(RUNS), help="which of %s to run, comma-separated" % ",".join(RUNS))
    parser.add_argument("--game-args", default="")
    parser.add_argument("--floor-args", default="")
    parser.add_argument("--display", help="X display for the Xvfb this starts, e.g. :93 (default: one picked by process id)")
    parser.add_argument("--keep-logs", help="folder to keep each run's log in (made if missing)")
    args = parser.parse_args()
    screens = [name for name in args.screens.split(",") if name]
    unknown = [name for name in screens if name not in RUNS]
    if unknown or not screens:
        parser.error("--screens takes names from " + ",".join(RUNS))
    if args.rounds > 0 and "floor" not in screens:
        parser.error("the rounds without a limiter are measured against the floor: add floor to --screens, or --rounds 0")
    limited_frames = int(args.minutes * 3600) if args.minutes else args.limited_frames
    subprocess.run(["dotnet", "build", "-c", "Release", "-nologo", "-v", "q", os.path.join(ROOT, "src", "Zelvorin.Desktop")],
                   check=True, stdout=subprocess.DEVNULL)
    subprocess.run(["dotnet", "build", "-c", "Release", "-nologo", "-v", "q", os.path.join(ROOT, "bench", "Zelvorin.Floor")],
                   check=True, stdout=subprocess.DEVNULL)
    game_args, floor_args = shlex.split(args.game_args), shlex.split(args.floor_args)
    if args.keep_logs:
        os.makedirs(args.keep_logs, exist_ok=True)

    display = args.display or ":%d" % (150 + os.getpid() % 100)
    xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", "1280x1024x24"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        time.sleep(1)
        if args.rounds > 0:
            print("no limiter (--fps 0), %d rounds of %d frames, medians (load average %.1f):" % (
                args.rounds, args.frames, os.getloadavg()[0]))
            results = {name: [] for name in screens}
            for _ in range(args.rounds):
                for name in screens:
                    results[name].append(run_one(name, args.frames, 0, display, game_args, floor_args))
            floor_cpu = statistics.median(r["cpu"] for r in results["floor"])
            for name, rows in results.items():
                cpu = statistics.median(r["cpu"] for r in rows)
                print("  %-7s cpu-ms/frame %6.2f  busy-ms median %6.2f  worst %7.2f  fps %6.1f  ratio %.2f" % (
                    name, cpu, statistics.median(r["busy"] for r in rows), statistics.median(r["worst"] for r in rows),
                    statistics.median(r["fps"] for r in rows), cpu / floor_cpu))
        if limited_frames > 0:
            print("limited (the game's 60 fps), %d frames each:" % limited_frames)
            for name in screens:
                load = os.getloadavg()[0]
                r = run_one(name, limited_frames, 60, display, game_args, floor_args, args.keep_logs)
                print("  %-7s fps %5.1f  cpu-ms/frame %6.2f  busy-ms median %6.2f  worst after the first %7.2f  "
                      "over 16.7 ms %d of %d  (load average %.1f to %.1f)" % (
                          name, r["fps"], r["cpu"], r["busy"], r["worst"], r["over"], r["after_first"], load,
                          os.getloadavg()[0]))
                print("          tick+draw median %6.2f  worst after the first %7.2f  over 16.7 ms %d of %d" % (
                    r["work"], r["work_worst"], r["work_over"], r["after_first"]))
                if r["worst_line"]:
                    print("          worst: " + r["worst_line"])
    finally:
        xvfb.terminate()
        xvfb.wait()


if __name__ == "__main__":
    main()
