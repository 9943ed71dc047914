pack: قهر

quest stars 2: اتاق مهمون رو خلوت کن
  camera cut (50.5,41.5) zoom 7
  & taraneh appears at (52.4,39.8) facing back-left
  & bahram appears at (48.6,39.2) facing back-right
  taraneh does sweep for 2
  & sound home/sweeping
  & bahram says: اوهوی! جارو که گناهی نکرده!
  bahram sad: مش‌رحیم دو روزه چای دم نکرده. نشسته لب حوض، با ماهی‌ها هم حرف نمی‌زنه.
  taraneh angry: ده سال هر عید زنگ زدم، گفت «خانم دستش بنده». ده سال، اوستا!
  bahram thinking: دیوار هم که بار زیاد روش باشه، صداش درنمیاد. فقط ترک می‌خوره.
  taraneh does sad
  repair junk
  taraneh walks to (54.4,39.9) straight facing right
  & camera (57,41.5) zoom 7.5 for 2
  taraneh thinking: صندوقچه اون‌جاست. قفله. تا کلیدش پیدا بشه، این اتاق رو تموم می‌کنیم.

pack: اتاق پایین

quest stars 2: دیوارهای اتاق رو رنگ کن
  prop paint-bucket at (48,40)
  camera cut (54,43) zoom 8.5
  & bahram appears at (50.8,42.4) facing back-right
  & taraneh appears at (54,39.9) facing back-left
  bahram does look-around
  bahram proud: چه رنگی بزنم؟ من رنگی می‌سازم که طاووس بیاد بپرسه از کجا خریدی.
  taraneh: هر رنگی. خریدار که همه رو سفید می‌کنه.
  bahram sad: این اتاقِ خودش بود ها. سال‌های آخر از بالاخونه اومد اینجا، که پله نداشته باشه.
  taraneh does think
  taraneh sad: …پس یه رنگِ گرم بزنید. دو دست هم بزنید.
  bahram does paint keep nowait facing back-right
  & sound home/painting
  & repair guest-room/walls fade 0.5
  camera cut (57,45.5) zoom 11
  & taraneh appears at (59.6,39.3) facing back-left
  & bahram appears at (51.4,40.6) facing right
  bahram does wave
  bahram happy: سه دست زدم. دست سومش مهمون من، به شرطی که اخم‌هات رو وا کنی.
  taraneh happy: طاووس اومد، بگید نشونیش رو نمی‌دیم.

quest stars 2: کف اتاق رو عوض کن
  camera cut (52,42) zoom 6.5
  & taraneh appears at (48.8,38.9) facing right
  & pashmak appears at (54.4,39.9) facing left
  taraneh walks to (51.4,39.8) straight speed 1.2
  & sound board/crack
  & taraneh says: اینجاش صدای طبل می‌ده.
  pashmak does jump
  & sound home/meow
  taraneh does pick-up
  taraneh surprised: یه دسته قبض بانک! «واریز به حساب ترانه، بابت بورسیه»… هر ماه، شش سال.
  taraneh thinking: این هم قولنامهٔ فروش گلستونِ قمصر. تاریخش یه هفته قبل از رفتن منه.
  taraneh sad: من هیچ‌وقت بورسیه نشده بودم، پشمک. گل‌هاش رو فروخته بود.
  repair guest-room/floor
  taraneh does sit for 2.4
  & pashmak does sit nowait
  & sound home/purr

pack: یادگاری‌ها

quest stars 2: پنجرهٔ اتاق رو درست کن
  camera cut guest-room/window(-2,-3.5) zoom 7.5
  & taraneh appears at (59.8,39.3) facing back-right
  & sound story/phone
  taraneh says: الو؟ بله آقای صراف، می‌شنوم.
  taraneh surprised: حوض رو پر کنید؟ برای پارکینگ؟! درخت انار چی؟
  taraneh walks to (54.4,39.9) straight
  taraneh angry: نخیر، «یه درخت مصنوعیِ شیک» همون نمی‌شه!… بله. بله، قرارمون سر جاشه.
  taraneh walks back
  repair guest-room/window
  taraneh does look-around
  & sound home/birds
  taraneh thinking: پنجره رو به کوچه‌ست. از اینجا صدای پای هر کی بیاد، شنیده می‌شه. منتظر کی بودی، خانم‌جان؟

quest stars 2: کمد رو خونه‌تکونی کن
  camera cut wardrobe(0,-4.1) zoom 9.5
  & taraneh appears at (50.6,42.3) facing back-right
  & bahram appears at (48.6,39.2) facing back-right
  bahram proud: درش گیر کرده؟ من دروازهٔ بازار رو با یه فوت باز کردم. فوووت!
  timeline wobble wardrobe
  & taraneh says: فوت نه، دستگیره داره.
  taraneh does pick-up
  & sound story/door
  taraneh surprised: ده تا ژاکت! هر سال یکی بافته. هر کدوم یه کم گشادتر، لابد حدس می‌زده.
  bahram thinking: این یکی یه آستینش بنفشه، یکیش نارنجی. تهران این‌جوری مده؟
  taraneh sad: از امروز مده.
  repair wardrobe
  taraneh does cheer facing left
  & taraneh says: آخری درست اندازه‌مه!

quest stars 2: قالیچه رو بتکون
  camera cut rug(-1,4) zoom 7
  & bahram appears at (51.2,39.2) facing right
  & pashmak appears at (55,39.6) facing left
  & taraneh appears at (59.8,39.3) facing left
  pashmak does sleep nowait
  & bahram says: پاشو آقا! خونه‌تکونیه!
  bahram angry: پا نمی‌شه. من قالیِ تیمچهٔ امین‌الدوله رو با حاجی‌های روش تکوندم، تو که چیزی نیستی!
  bahram does sweep for 1.5
  & timeline dust pashmak
  pashmak runs to (52.4,41.4) straight
  & pashmak says for 1.4: میعععو!
  taraneh: یه دکمه، یه انگشتونه، دو تا هستهٔ خرما. هر چی روی زمین بوده، جمع کرده زیر خودش.
  bahram proud: جرم تازه: احتکار!
  repair rug
  taraneh does think
  taraneh thinking: ولی دقت کردید؟ توی این خونه هیچ‌وقت پای آدم به چیزی نمی‌گیره.

pack: زیر بالش

quest stars 2: تخت‌خواب رو مرتب کن
  camera cut bed(-1,-2.5) zoom 6.5
  & taraneh appears at (53.2,40.2) facing back-right
  taraneh does pick-up
  & sound story/letter
  taraneh surprised: نامه‌های من! همه‌شون زیر تشکه. پاکت‌ها از بس باز و بسته شدن، نخ‌نما شدن.
  rahim appears at (48.6,39) facing right
  & sound story/knock
  & taraneh turns left slowly
  rahim sad: اولی‌ها رو می‌دادیم بچهٔ همسایه بخونه. خانم خوشش نمی‌اومد. می‌گفت بی‌احساس می‌خونه.
  rahim: این شد که شصت‌وهشت‌سالگی نشستم سرِ «بابا آب داد». از روی سرمشق‌های قدیمیِ خودش.
  taraneh sad: برای همین خطتون عینِ خط اونه…
  repair guest-room/bed
  rahim does sad
  & taraneh does think
  rahim thinking: زیادی گفتم. قسمم لب‌پَر شد.

quest stars 2: گوشهٔ اتاق رو زنده کن
  camera cut plant(-1.5,3.3) zoom 6
  & taraneh appears at (60,39.2) facing right
  & pashmak appears at (55.4,39.7) facing right
  taraneh does water for 2
  & taraneh says: بهارنارنجش رو می‌ریخت توی چای.
  pashmak walks to (58.4,39.4) straight speed 1.6
  pashmak does jump
  & timeline wobble plant
  taraneh angry: پشمک، خاکش رو نکَن! اون جای… وایسا ببینم. اون چیه برق می‌زنه؟
  taraneh does pick-up
  & sound story/key
  taraneh happy: کلید صندوقچه! از روی زمین برش داشتی، چالش کردی؟
  pashmak happy: میو!
  repair plant
  pashmak does stretch
  & taraneh does laugh facing left
  taraneh: به اوستا نمی‌گم. پرونده‌ت به اندازهٔ کافی سنگینه.

pack: آشتی

quest stars 2: جای دنجی برای آشتی بساز
  camera cut korsi(-1,3.8) zoom 7
  & taraneh appears at (59.8,39.2) facing left
  & rahim appears at (48.4,39) facing right
  taraneh says: مش‌رحیم؟ چای ریخته‌م. دو تا.
  & sound story/tea
  repair korsi
  rahim walks to (52,39.4) straight speed 1.5 facing right
  & taraneh walks to (55,39.8) straight facing left
  taraneh sad: سرتون داد زدم. ببخشید.
  rahim happy: دادِ بچه، نمکِ خونه‌ست. ده سال بود این خونه بی‌نمک بود.
  rahim does drink-tea for 2
  & taraneh does drink-tea for 2
  rahim thinking: من قسم خوردم «نگم». قسم نخوردم جلوی فهمیدنت رو بگیرم. اون آینه رو دیدی؟
  rahim proud: ضمناً چایت جوشیده. ولی بهترین چایِ عمرمه.

pack: آینه

quest stars 2: غبار آینه رو بگیر
  camera cut (62,41) zoom 6
  & taraneh appears at (60.4,39.3) facing right
  & rahim appears at (55.4,39.8) facing right
  taraneh does paint for 1.6
  taraneh thinking: آینه رو برگردونده رو به دیوار، بهش حوله آویزون کرده. اون که بی‌آینه تا دم در هم نمی‌رفت.
  taraneh does think
  & camera (60,41) zoom 5 for 2.5
  taraneh thinking: چراغِ سوخته. طنابِ گره‌دار. ساعتِ بی‌شیشه. گل‌های سبزِ قالی…
  taraneh surprised: اون شب توی چشمم نگاه نکرد، چون… پیدام نمی‌کرد.
  taraneh turns left slowly
  & sound story/memory
  taraneh sad: مش‌رحیم، خانم‌جان نمی‌بینه. نه؟
  rahim sad: من نگفتم، باباجان. خدا شاهده که من نگفتم.
  repair mirror
  taraneh does sad
  & rahim walks to (57.6,39.5) straight speed 1.2
  rahim: حالا صندوقچه رو باز کن. اون یکی رو من ننوشتم.

pack: صندوقچه

quest stars 3: صندوقچه رو باز کن
  camera cut chest(-2.5,0) zoom 6
  & taraneh appears at (60.2,39.6) facing back-right
  & rahim appears at (54.6,39.8) facing right
  & sound story/key
  repair chest
  timeline letter-found taraneh
  ! letter for 4
  > ترانه، این آخرین خطِ خودم است.
  > شب‌ها دیگر چیزی نمی‌بینم.
  > دکتر گفت تا بهار، روزها هم می‌رود.
  > اگر بفهمی، می‌مانی و عصای من می‌شوی.
  > من تو را بزرگ نکردم که عصا شوی.
  > امشب می‌گویم لازمت ندارم.
  > خدا مرا ببخشد.
  > تمام امروز نگاهت کردم،
  > که برای بقیهٔ عمرم بس باشد.
  taraneh does sad facing left
  & sound story/memory
  taraneh sad: اون روز هی می‌گفت «برو کنار حوض وایسا. حالا بخند.» فکر کردم می‌خواد عکس بگیره.
  rahim sad: گرفت، باباجان. هنوز هم داره‌ش.
  taraneh walks to rahim straight
  taraneh: قمصره، نه؟ پنجشنبه‌ها، بوی گلاب… همین الان می‌رم دنبالش.
  rahim: پیش خواهرشه. ولی بری، در رو وا نمی‌کنه. باید با پای خودش بیاد. اول ببین چرا از اینجا رفت.
