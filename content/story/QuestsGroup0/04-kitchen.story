pack: درِ مطبخ

quest stars 2: ظرف‌های شکسته رو جمع کن
  camera cut (-3,35) zoom 7
  & taraneh appears at lane-19 facing back-left
  & sound story/crash
  taraneh runs to crocks(1.2,0.8)
  & camera (-9,40.5) zoom 7.5 for 2
  & pashmak appears at (-11,39.8) facing right
  & taraneh says: باز چی شکست؟!
  pashmak does meow
  & rahim appears at (-14,39) facing right
  taraneh angry: پشمک! این همه کاسه‌بشقاب؟!
  rahim sad: این‌ها گردن اون نیست. از دست خانم افتاد. یکی‌یکی، توی هفت سال.
  taraneh sad: خانم‌جان؟ اون که سینی چای رو روی سه تا انگشت می‌برد…
  taraneh does sweep for 1.8
  & sound home/sweeping
  repair crocks
  pashmak walks to (-7.4,38.6) straight speed 1.6
  & taraneh does pick-up
  taraneh: ببخشید پشمک. زود قضاوت کردم.

pack: دوده‌گیری

quest stars 2: دودهٔ دیوارها رو بگیر
  prop paint-bucket at (-12,39.4)
  camera cut (-10,42) zoom 8
  & taraneh appears at (-9.8,40.2) facing back-left
  & bahram appears at (-6.4,39) facing back-left
  taraneh does paint for 2
  & bahram does paint for 2
  & sound home/painting
  taraneh surprised: وایسید! خط‌های قدِ منه! پنج‌سالگی، هفت‌سالگی، دوازده…
  bahram thinking: مدادی بوده. یکی بعداً با میخ روی همه‌شون رو گود کرده.
  taraneh does point
  taraneh thinking: که پاک نشه؟ یا که بشه با دست پیداشون کرد؟ اوستا، این یه تیکه بمونه.
  repair kitchen/walls
  bahram does laugh facing left
  bahram proud: موند. من هم قدم رو کنارش زدم. از دوازده‌سالگیت یه هوا بلندترم!

quest stars 2: کف مطبخ رو کاشی کن
  camera cut (-9,41.3) zoom 7
  & bahram appears at (-16,38.4) facing right
  & rahim appears at (-5,39) facing left
  bahram proud: اصلاً می‌دونی چرا به کاشی می‌گن کاشی؟
  rahim: چون از کاشون اومده.
  bahram surprised: اِ… آره. این یکی راست بود، حواسم نبود.
  bahram walks to (-12.6,39.6) straight
  & bahram says: مواظب باش، اینجا روغن ریخ…
  timeline slip bahram
  repair kitchen/floor
  bahram does look-around
  & rahim does laugh
  bahram proud: داشتم ترازش رو با کمرم امتحان می‌کردم. ترازه.

quest stars 1: پنجرهٔ مطبخ رو باز کن
  camera cut kitchen/window(1.5,-4) zoom 8
  & taraneh appears at (-14.4,39) facing back-left
  & rahim appears at (-10.6,40) facing left
  taraneh does hammer for 1.4
  & sound home/sawing
  repair kitchen/window
  timeline petals taraneh
  & sound home/birds
  taraneh happy: بادوم‌های کوچه شکوفه کردن! بی‌خود نیست سهراب از این شهر شاعر دراومد.
  rahim: اون کوه رو می‌بینی؟ پشتش قمصره. با مینی‌بوس چهل دقیقه، اگه راننده‌ش اصغر نباشه.
  taraneh turns right slowly
  taraneh thinking: چه خوب راننده‌هاش رو می‌شناسید.
  rahim surprised: شنیده‌م! مردم می‌گن.

pack: هر چیز سر جایش

quest stars 2: آب رو به مطبخ برسون
  prop toolbox at (-16.6,38.2)
  camera cut sink(2,-0.3) zoom 6
  & bahram appears at (-13.4,39.5) facing back-left
  & taraneh appears at (-9.8,40) facing left
  bahram does hammer for 1.6
  & sound board/break-metal
  bahram proud: چشمهٔ سلیمانیه رو من لوله‌کشی کردم. این شیر اگه یه قطره پس داد، سبیلم رو می‌تراشم!
  timeline splash bahram
  & taraneh does surprised
  taraneh happy: تیغ بیارم؟
  bahram angry: گفتم یه قطره! این یه سطل بود.
  taraneh walks to (-11.4,39.8) straight
  & taraneh says: واشرش رو برعکس گذاشتید.
  repair sink
  bahram does think facing right
  bahram thinking: تو هم یه چیزهایی بلدی ها. حیفِ تو نیست بری تهران برج بسازی؟

quest stars 2: رف ظرف‌ها رو بچین
  camera cut shelves(-3.5,-2) zoom 6.5
  & taraneh appears at (-4.4,39) facing back-right
  & rahim appears at (-8,39.2) facing right
  taraneh does pick-up
  taraneh thinking: دور هر قوطی نخ بسته. یه گره زردچوبه، دو گره دارچین، سه گره…
  timeline dust taraneh
  & taraneh says: هَ… هَپچه! فلفل!
  rahim happy: عافیت باشه! صبر اومد.
  taraneh thinking: خب روشون می‌نوشت. با اون خطِ قشنگش.
  rahim thinking: کاغذ گرون شده بود.
  repair shelves
  taraneh does think facing left
  taraneh: نخ‌ها رو باز نکردم. همه رو هم به همون ترتیب چیدم. نمی‌دونم چرا.
  rahim happy: خیر ببینی، باباجان.

quest stars 2: گنجه رو سر و سامون بده
  camera cut cupboard(3,0.3) zoom 7
  & taraneh appears at (-14.6,39) facing left
  & bahram appears at (-11.4,39.8) facing left
  timeline wobble cupboard
  & bahram says: یا خدا! جن!
  bahram runs to (-8,39.4) straight facing left
  & taraneh walks to (-16.8,38) straight facing back-left
  pashmak does jump at (-18.8,37) facing right
  & sound home/meow
  taraneh surprised: پشمک! تا گردن رفتی توی مربای به؟
  pashmak happy: مرررنو!
  bahram proud: می‌دونستم. رفتم عقب که راه فرارش رو ببندم. جرم تازه: اختلاس مربا!
  repair cupboard
  pashmak does groom for 2
  & taraneh does laugh
  taraneh happy: متهم داره مدارک رو لیس می‌زنه.

pack: بوی نان

quest stars 2: اجاق رو برای سمنو روشن کن
  camera cut stove(-2,-1.7) zoom 6.5
  & rahim appears at (-8,40.6) facing back-right
  & taraneh appears at (-11.4,39.8) facing right
  rahim proud: سمنو شب‌زنده‌داری می‌خواد. هر کی هم بزنه، یه نیت می‌کنه.
  repair stove
  rahim does sweep for 2
  & rahim says: خدایا، خودت می‌دونی.
  taraneh walks to (-5.6,38.8) straight facing back-right
  taraneh does sweep for 2
  & sound story/memory
  rahim: نیت کردی؟
  taraneh thinking: اومدم بگم دفترِ تهران. نمی‌دونم چرا یه چیز دیگه از دلم گذشت.
  rahim happy: دیگ، حرفِ دل رو می‌شنوه، نه حرفِ زبون.

quest stars 2: تنور رو از نو بساز
  prop toolbox at (-13.2,39.2)
  camera cut oven(0,-4) zoom 7.5
  & bahram appears at (-10.4,40.4) facing back-right
  & taraneh appears at (-6.8,39) facing left
  bahram does think
  bahram: گِل رس می‌خواد و موی بز. بز نداریم، ولی یه گربهٔ پرپشم سراغ دارم…
  pashmak appears at (-8,37.4) facing back-left
  & pashmak says for 1.4: فیشششش!
  taraneh angry: اوستا!
  bahram happy: شوخی کردم! کاه می‌زنم. فقط باید خوب خشک بشه، هولم نکنید.
  bahram does paint keep nowait
  & repair oven fade 0.5
  camera cut oven(0,-2.5) zoom 6.5
  & taraneh appears at (-9.6,40.2) facing back-left
  & bahram appears at (-13,39.4) facing right
  & rahim appears at (-6.4,39) facing left
  taraneh does pick-up
  & sound home/sparkle
  taraneh happy: اولین نونِ عمرم! شکل نقشهٔ ایران شد.
  bahram happy: خراسونش مال من!
  rahim: یه تیکه‌ش رو بپیچ لای دستمال. برای… توی راهِ قندفروشی.

pack: سبزه

quest stars 2: میز رو بچین و سبزه بذار
  camera cut kitchen/table(0,2) zoom 7.5
  & taraneh appears at (-8,38) facing left
  & rahim appears at (-16,38.2) facing right
  rahim proud: بیست روز مونده به عید. گندم رو امروز خیس نکنی، سبزه‌ت کچل می‌مونه.
  repair kitchen/table
  taraneh does water for 2
  & sound home/water
  taraneh happy: به نیت هر نفر یه مشت. من، شما، اوستا، پشمک… این هم خانم‌جان.
  rahim walks to (-13,39.6) straight facing right
  rahim: خریدها رو نوشتم، گذاشتم روی میز. یعنی… دادم بقال نوشت.
  taraneh does read-letter for 2
  & sound story/letter
  taraneh thinking: «سنجد، سماق، جارو برای حیات.» با «ت»…

pack: خمره‌ها

quest stars 3: سراغ خمره‌های ترشی برو
  camera cut (-5,40.5) zoom 6.5
  & taraneh appears at (-4.6,39.2) facing right
  & rahim appears at (-11.6,39.8) facing right
  taraneh does pick-up
  repair jars
  timeline letter-found taraneh
  > ترانه‌جانم،
  > نانت کمی خمیر بود، ولی
  > سال‌ها بود چیزی به این خوشمزگی
  > نخورده بودم.
  > به پشمک هم بگو مربای به
  > برای گربه خوب نیست.
  > باقیِ حرف‌ها در صندوقچه است،
  > در اتاقِ آن سوی حیات.
  taraneh does surprised facing left
  & sound story/surprise
  taraneh surprised: نونِ من؟ مربا؟ این‌ها مال همین هفته‌ست! این نامه‌ها کهنه نیستن!
  taraneh walks to rahim straight
  & camera (-9.5,41.5) zoom 5.5
  taraneh angry: خطِ لیست خرید هم همینه. نامه‌ها رو شما می‌نویسید، مش‌رحیم! تمام این مدت بازیم دادید؟
  rahim sad: دستش مال منه، باباجان. ولی به همین نمک قسم، کلمه‌به‌کلمه‌ش حرف خودشه.
  taraneh angry: پس چرا خودش نمی‌نویسه؟ کجاست؟
  rahim sad: قسمم داده. به جون تو قسمم داده.
  rahim does sad
  & taraneh turns back-right slowly
  taraneh sad: پس شما هم بدونید. شب عید خونه رو می‌فروشم.
