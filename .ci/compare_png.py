"""Fails unless two PNGs of the same size differ in at least a given share of their pixels (default 0.2)."""
import sys

from check_png import pixels


def main():
    a, b = pixels(sys.argv[1]), pixels(sys.argv[2])
    least = float(sys.argv[3]) if len(sys.argv) > 3 else 0.2
    if a[:3] != b[:3]:
        raise SystemExit(f"{sys.argv[1]} and {sys.argv[2]} differ in size")
    width, height, channels, rows_a = a
    rows_b = b[3]
    seen = differ = 0
    for y in range(0, height, 4):
        for x in range(0, width * channels, channels * 4):
            seen += 1
            pa, pb = rows_a[y][x:x + 3], rows_b[y][x:x + 3]
            if max(abs(pa[i] - pb[i]) for i in range(len(pa))) > 24:
                differ += 1
    share = differ / max(seen, 1)
    print(f"{share:.0%} of the sampled pixels differ")
    if share < least:
        raise SystemExit(f"the screenshots differ in {share:.0%} of their pixels, less than {least:.0%}")


if __name__ == "__main__":
    main()
